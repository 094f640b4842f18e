/*
 * Turns an icon name into a picture through two tables: s_drawings maps each name to the method
 * that draws it, and s_drawn keeps the pictures made so far. TryGet looks in s_drawn first and, on
 * a miss, runs the drawing method and stores its result; Get goes through TryGet but throws for an
 * unknown name. Callers asking for one name share one VectorSprite, so a change made to it shows
 * wherever it is used. The tables have no locking, so lookups belong on one thread.
 */
using Engine.Graphics;

namespace Game.Presentation;

/// <summary>
/// The business, line and bonus-kind pictures, by the icon names the content files use. Each is drawn once
/// with <see cref="IconPen"/> in a 100 x 100 box, to sit on its coloured disc.
/// </summary>
public static partial class BusinessIcons
{
    private static readonly Color s_ink = Color.FromHex("#2B2540");
    private static readonly Color s_white = Color.FromHex("#FFFFFF");
    private static readonly Color s_cream = Color.FromHex("#FFF3D9");
    private static readonly Color s_lemon = Color.FromHex("#FFE45C");
    private static readonly Color s_orange = Color.FromHex("#FF9A3C");
    private static readonly Color s_red = Color.FromHex("#E8484F");
    private static readonly Color s_pink = Color.FromHex("#FF9FB8");
    private static readonly Color s_wood = Color.FromHex("#C98A4B");
    private static readonly Color s_brown = Color.FromHex("#7A4A25");
    private static readonly Color s_metal = Color.FromHex("#D5DCE8");
    private static readonly Color s_steel = Color.FromHex("#8C97AB");
    private static readonly Color s_leaf = Color.FromHex("#7BDB6E");
    private static readonly Color s_sky = Color.FromHex("#6EC3FF");
    private static readonly Color s_glass = Color.FromHex("#DDF5FF");
    /// <summary>
    /// Read from the shared palette rather than fixed here, so this gold follows a change to
    /// Palette.Gold.
    /// </summary>
    private static readonly Color s_gold = Palette.Gold;
    private static readonly Color s_skin = Color.FromHex("#F6C9A0");

    /// <summary>
    /// Holds methods, not pictures, so filling the table draws nothing. Names are compared
    /// ordinally: "Bun" would not find "bun". A name listed twice would not throw; the later entry
    /// would replace the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Func<VectorSprite>> s_drawings = new(StringComparer.Ordinal)
    {
        ["lemonade"] = Lemonade,
        ["bun"] = Bun,
        ["bicycle"] = Bicycle,
        ["paw"] = Paw,
        ["sprout"] = Sprout,
        ["solar"] = Solar,
        ["wind_turbine"] = WindTurbine,
        ["book"] = Book,
        ["piggy"] = Piggy,
        ["rocket"] = Rocket,
        ["tea_glass"] = TeaGlass,
        ["dumplings"] = Dumplings,
        ["felt_boot"] = FeltBoot,
        ["shovel"] = Shovel,
        ["nesting_doll"] = NestingDoll,
        ["skate"] = Skate,
        ["tub"] = Tub,
        ["tram"] = Tram,
        ["circus_tent"] = CircusTent,
        ["icebreaker"] = Icebreaker,
        ["disguise"] = Disguise,
        ["burglar_mask"] = BurglarMask,
        ["mystery_burger"] = MysteryBurger,
        ["phone"] = Phone,
        ["vault"] = Vault,
        ["robot"] = Robot,
        ["storm"] = Storm,
        ["hypno_tv"] = HypnoTv,
        ["volcano"] = Volcano,
        ["ray_gun"] = RayGun,
        ["rubber_stamp"] = RubberStamp,
        ["ticket"] = Ticket,
        ["tape_roll"] = TapeRoll,
        ["clipboard"] = Clipboard,
        ["fedora"] = Fedora,
        ["snowman"] = Snowman,
        ["snowflake"] = Snowflake,
        ["envelope"] = Envelope,
        ["fortress"] = Fortress,
        ["cannon"] = Cannon,
        ["card"] = Card,
        ["golf"] = Golf,
        ["bow_tie"] = BowTie,
        ["magazine"] = Magazine,
        ["grad_cap"] = GradCap,
        ["podium"] = Podium,
        ["yacht"] = Yacht,
        ["microphone"] = Microphone,
        ["medal"] = Medal,
        ["crown"] = Crown,
        ["fur_hat"] = FurHat,
        ["dacha"] = Dacha,
        ["theatre_masks"] = TheatreMasks,
        ["chess_king"] = ChessKing,
        ["caviar"] = Caviar,
        ["statue"] = Statue,
        ["samovar"] = Samovar,
        ["throne"] = Throne,
        ["jewel_egg"] = JewelEgg,
        ["halo_heart"] = HaloHeart,
        ["devil_grin"] = DevilGrin,
        ["star"] = PrestigeStar,
        ["coins_up"] = CoinsUp,
        ["lightning"] = Lightning,
        ["tie"] = Tie,
    };

    /// <summary>
    /// TryGet adds a name here only after s_drawings has supplied its drawing method, so unknown
    /// names take no room.
    /// </summary>
    private static readonly Dictionary<string, VectorSprite> s_drawn = new(StringComparer.Ordinal);

    /// <summary>Every icon name, in no particular order.</summary>
    public static IEnumerable<string> Names => s_drawings.Keys;

    /// <summary>The picture of an icon name; drawn on first use, then shared.</summary>
    public static bool TryGet(string name, out VectorSprite sprite)
    {
        if (s_drawn.TryGetValue(name, out sprite!))
        {
            return true;
        }
        // The failed lookup above has already set sprite to null, so a caller must not use it
        // after a false result.
        if (!s_drawings.TryGetValue(name, out var draw))
        {
            return false;
        }
        // The first request for "bun" misses, runs Bun and stores the result; the second returns
        // that same instance. A drawing method that throws leaves nothing stored, so the next
        // request tries again.
        sprite = draw();
        s_drawn[name] = sprite;
        return true;
    }

    /// <exception cref="KeyNotFoundException">No icon has that name.</exception>
    public static VectorSprite Get(string name) =>
        TryGet(name, out var sprite) ? sprite : throw new KeyNotFoundException($"No business icon is called \"{name}\".");
}
