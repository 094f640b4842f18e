namespace Game.Ui;

/// <summary>Something on screen that the back key closes while it is open: a popup, the open panel.</summary>
public interface IBackLayer
{
    bool IsOpen { get; }

    void Close();
}
