namespace Game.Economy;

/// <summary>The gold counter, which pops when income is collected by hand.</summary>
public interface IGoldIndicator
{
    void pop();
}
