namespace Game.Events.Country;

/// <summary>An interface part of the second country that waits out of sight until Sergey's tasks reveal it.</summary>
public interface IRevealedPart
{
    /// <summary>Starts sliding into the shown position, and rests there.</summary>
    void show();

    /// <summary>Jumps to the shown position.</summary>
    void showImmediately();
}
