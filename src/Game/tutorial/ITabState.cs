namespace Game.Tutorial;

/// <summary>The bottom menu as pointers see it: which tab is open.</summary>
public interface ITabState
{
    bool isOpen(int nr);
}
