namespace Game.Presentation;

public sealed partial class SoundsManager
{
    /// <summary>The effects, in the order of the manager's players.</summary>
    public enum ClipsTypes
    {
        /// <summary>A business or an upgrade bought.</summary>
        BUY_BUTTON = 0,

        /// <summary>Income collected by hand: coins.</summary>
        CASH_WITHDRAW = 1,

        /// <summary>A milestone reached: a level-up chime.</summary>
        BONUS = 2,

        /// <summary>A tap on the hero.</summary>
        TAP = 3,

        /// <summary>A promotion to the next job.</summary>
        PROMOTION = 4,

        /// <summary>A bird caught.</summary>
        BIRD = 5,

        /// <summary>A parcel landing and opening.</summary>
        PARCEL = 6,

        /// <summary>A reincarnation claimed.</summary>
        REINCARNATION = 7,
    }
}
