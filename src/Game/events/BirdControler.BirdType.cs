namespace Game.Events;

public sealed partial class BirdControler
{
    /// <summary>The kind of a bird; also the index into the templates and into <see cref="rewardMultis"/>.</summary>
    public enum BirdType
    {
        NORMAL = 0,
        FAST = 1,
        AD = 2,
    }
}
