/*
 * Turns a country's two tables into one BalanceContent. Load reads both files and passes their
 * texts to Parse, which places each business line in a BusinessLines grid through CellReader, has
 * the grid checked for gaps, then reads the icons and lets the grid build the result. Rows may
 * come in any order, because each is placed by its type and number, or by its kind and slot. The
 * first bad cell throws, so a partly read set never gets out.
 */
using System.Globalization;
using Engine.Graphics;
using Game.Core;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// Reads a country's balance tables from its content folder (businesses.tsv and icons.tsv) and checks every
/// cell once, so a bad text stops start-up with the file, line and column instead of surfacing mid-game.
/// </summary>
public static class BalanceContentLoader
{
    public const string BusinessesFile = "businesses.tsv";
    public const string IconsFile = "icons.tsv";

    public const string TypeColumn = "type";
    public const string NumberColumn = "number";
    public const string NameColumn = "name";
    public const string DescriptionColumn = "description";
    public const string StartPriceColumn = "start_price";
    public const string PriceFactorColumn = "price_factor";
    public const string BaseIncomeColumn = "base_income";
    public const string CycleColumn = "cycle_seconds";
    public const string PrestigePriceColumn = "prestige_price";
    /// <summary>
    /// Used by both tables: CellReader.Icon reads it for a business as well as for a type or
    /// upgrade slot.
    /// </summary>
    public const string IconColumn = "icon";
    public const string IconColourColumn = "icon_colour";
    public const string KindColumn = "kind";
    public const string SlotColumn = "slot";

    /// <summary>Longest name that still fits a business row next to its level.</summary>
    public const int MaxNameLength = 18;

    private static readonly string[] s_businessColumns =
    [
        TypeColumn, NumberColumn, NameColumn, DescriptionColumn, StartPriceColumn, PriceFactorColumn, BaseIncomeColumn,
        CycleColumn, PrestigePriceColumn, IconColumn, IconColourColumn,
    ];

    private static readonly string[] s_iconColumns = [KindColumn, SlotColumn, IconColumn];
    /// <summary>
    /// A name's position here becomes the index of its sprite in the type icons, so a slot cell
    /// must spell the enum member exactly, case included.
    /// </summary>
    private static readonly string[] s_typeSlots = Enum.GetNames<BussinesType>();
    /// <summary>
    /// The position is the sprite's index in the upgrade icons: speed lands at 1. Keep as many
    /// names as UpgradeKinds, since ReadIcons indexes an array of that size with it.
    /// </summary>
    private static readonly string[] s_upgradeSlots = ["revenue", "speed", "manager"];

    private static readonly CountryContent<BalanceContent> s_content = new(Load);

    /// <summary>The content set of a country scene ("Usa", "Russia"), from content/usa, content/russia; cached.</summary>
    /// <exception cref="ContentError">A file is missing or malformed.</exception>
    public static BalanceContent ForCountry(string country) => s_content.ForCountry(country);

    /// <exception cref="ContentError">A file is missing or malformed.</exception>
    public static BalanceContent Load(string folder)
    {
        var businesses = Path.Combine(folder, BusinessesFile);
        var icons = Path.Combine(folder, IconsFile);
        // The combined paths double as the names in error messages, so an error points at the
        // country's own file.
        return Parse(businesses, ContentFiles.Read(businesses), icons, ContentFiles.Read(icons));
    }

    /// <summary>Builds a content set from the texts of its two files; the names are used in error messages.</summary>
    /// <exception cref="ContentError">A cell, a line or a whole business is wrong or missing.</exception>
    public static BalanceContent Parse(string businessesFile, string businessesText, string iconsFile, string iconsText)
    {
        // Sized by the same constant that CellReader.Number checks against, so a number it accepts
        // always fits the grid.
        var lines = new BusinessLines(BalanceContentValidator.TypeCount, BalanceContentValidator.BusinessesPerType);
        var table = TsvTable.Parse(businessesFile, businessesText, s_businessColumns);
        foreach (var row in table.Rows)
        {
            ReadBusiness(table, row, lines);
        }
        // Has to run before ToContent, which reads every cell of the grid without a null check.
        lines.CheckComplete(businessesFile);
        var (typeIcons, upgradeIcons) = ReadIcons(TsvTable.Parse(iconsFile, iconsText, s_iconColumns));
        // The BalanceContent constructor validates the finished lists once more; whatever it
        // rejects is reported under the business file's name.
        return lines.ToContent(businessesFile, typeIcons, upgradeIcons);
    }


    private static void ReadBusiness(TsvTable table, TsvRow row, BusinessLines lines)
    {
        var cell = new CellReader(table, row);
        // Read first because the duplicate check on the number and the rules for the cycle and the
        // prestige price depend on the type.
        var type = cell.Type();
        var number = cell.Number(type, lines);
        // Cells are read in the order written here, so a line with several mistakes reports the
        // topmost. GOOD needs a cycle and no prestige price, BAD needs both, PRESTIGE neither.
        var entry = new BusinessEntry
        {
            Name = cell.Name(),
            Description = cell.Text(DescriptionColumn),
            StartPrice = cell.Amount(StartPriceColumn),
            PriceFactor = cell.Float(PriceFactorColumn, 1f, "a price factor must be above 1"),
            BaseIncome = cell.Amount(BaseIncomeColumn),
            Cycle = type == BussinesType.PRESTIGE
                ? cell.Blank(CycleColumn, "prestige businesses have no production cycle")
                : cell.Float(CycleColumn, 0f, "a cycle time must be above 0 seconds"),
            PrestigePrice = type == BussinesType.BAD
                ? cell.Amount(PrestigePriceColumn)
                : cell.BlankText(PrestigePriceColumn, "only Evil businesses cost prestige"),
            Icon = cell.Icon(),
            IconColour = cell.Colour(),
        };
        // Number has already refused a place that is taken, so this cannot overwrite an earlier
        // line.
        lines.Add(type, number, entry);
    }

    private static (VectorSprite[] Types, VectorSprite[] Upgrades) ReadIcons(TsvTable table)
    {
        // Null marks a slot not yet given; both the duplicate check below and Complete rely on it.
        var types = new VectorSprite?[BalanceContentValidator.TypeCount];
        var upgrades = new VectorSprite?[BalanceContentValidator.UpgradeKinds];
        foreach (var row in table.Rows)
        {
            var cell = new CellReader(table, row);
            var kind = table.Cell(row, KindColumn);
            var slot = table.Cell(row, SlotColumn);
            // The kind picks the array and the slot list together, so the index always belongs to
            // its array. An unknown slot gives -1, which is refused before the array is touched.
            var (target, index) = kind switch
            {
                "type" => (types, Array.IndexOf(s_typeSlots, slot)),
                "upgrade" => (upgrades, Array.IndexOf(s_upgradeSlots, slot)),
                _ => throw cell.Error(KindColumn, $"{LogText.Quote(kind)} is not a kind of icon: use type or upgrade"),
            };
            if (index < 0)
            {
                var slots = string.Join(", ", kind == "type" ? s_typeSlots : s_upgradeSlots);
                throw cell.Error(SlotColumn, $"{LogText.Quote(slot)} is not a {kind} slot: use {slots}");
            }
            // A repeated slot is an error, so the last row does not silently win.
            if (target[index] is not null)
            {
                throw cell.Error(SlotColumn, $"{kind} {slot} is given twice");
            }
            target[index] = cell.Icon();
        }
        return (Complete(table.File, "type icons", types, s_typeSlots), Complete(table.File, "upgrade icons", upgrades, s_upgradeSlots));
    }

    /// <summary>
    /// Copies the icons into an array without nulls, or throws at the first gap. The slots must be
    /// in the same order as the icons. With only revenue and manager given, it stops at index 1
    /// with "2 of 3 present; speed is missing".
    /// </summary>
    private static VectorSprite[] Complete(string file, string list, VectorSprite?[] icons, string[] slots)
    {
        var result = new VectorSprite[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            result[i] = icons[i] ?? throw new ContentError(file, list, $"{icons.Count(x => x is not null)} of {icons.Length} present; {slots[i]} is missing");
        }
        return result;
    }

    /// <summary>Reads the cells of one line, naming the line and column in every error.</summary>
    private readonly struct CellReader(TsvTable table, TsvRow row)
    {
        /// <summary>
        /// Returns the error instead of throwing it, so callers can write throw inside switch arms
        /// and conditional expressions.
        /// </summary>
        public ContentError Error(string column, string problem) =>
            new(table.File, $"line {row.Line}, column {column}", problem);

        public BussinesType Type()
        {
            var text = table.Cell(row, TypeColumn);
            return text switch
            {
                "GOOD" => BussinesType.GOOD,
                "BAD" => BussinesType.BAD,
                "PRESTIGE" => BussinesType.PRESTIGE,
                _ => throw Error(TypeColumn, $"{LogText.Quote(text)} is not a business type: use GOOD, BAD or PRESTIGE"),
            };
        }

        public int Number(BussinesType type, BusinessLines lines)
        {
            var text = table.Cell(row, NumberColumn);
            var last = BalanceContentValidator.BusinessesPerType - 1;
            // NumberStyles.None takes digits only, so "-1" and "+3" fail to parse and only the
            // upper bound is left to test: with ten businesses per type, 9 passes and 10 does not.
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > last)
            {
                throw Error(NumberColumn, $"{LogText.Quote(text)} is not a business number from 0 to {last}");
            }
            // Comes after the range check because Has indexes the grid directly.
            if (lines.Has(type, number))
            {
                throw Error(NumberColumn, $"{type} business {number} is given twice");
            }
            return number;
        }

        /// <summary>
        /// Tests the length only; a name or description made of spaces is caught by
        /// BalanceContentValidator.
        /// </summary>
        public string Text(string column)
        {
            var text = table.Cell(row, column);
            return text.Length > 0 ? text : throw Error(column, "is empty");
        }

        public string Name()
        {
            var name = Text(NameColumn);
            return name.Length <= MaxNameLength
                ? name
                : throw Error(NameColumn, $"{LogText.Quote(name)} has {name.Length} characters; a row fits {MaxNameLength}");
        }

        /// <summary>
        /// Parses only to check: the amount stays text in the content set, and the parsed value is
        /// dropped.
        /// </summary>
        public string Amount(string column)
        {
            var text = Text(column);
            return AmountText.TryParse(text, out _, out var problem) ? text : throw Error(column, problem);
        }

        /// <summary>
        /// The bound itself is refused: with above at 1, "1" fails and "1.07" passes.
        /// </summary>
        public float Float(string column, float above, string rule)
        {
            var text = Text(column);
            // The invariant culture makes "1.07" read alike on every machine, and "1,07" fails
            // because this style allows no thousands separator. The finite test is needed because
            // "NaN" parses, and a number too large for a float can parse as infinity.
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            {
                throw Error(column, $"{LogText.Quote(text)} is not a number (use a point as decimal separator)");
            }
            return value > above ? value : throw Error(column, $"{LogText.Quote(text)}: {rule}");
        }

        /// <summary>
        /// Gives the entry a number to store, 0, once the cell is known to be blank.
        /// </summary>
        public float Blank(string column, string why)
        {
            BlankText(column, why);
            return 0f;
        }

        /// <summary>
        /// A filled cell is an error, so a value put on the wrong type of business is noticed
        /// instead of ignored.
        /// </summary>
        public string BlankText(string column, string why)
        {
            var text = table.Cell(row, column);
            return text.Length == 0 ? text : throw Error(column, $"must be blank: {why}");
        }

        public VectorSprite Icon()
        {
            var name = Text(IconColumn);
            return BusinessIcons.TryGet(name, out var sprite)
                ? sprite
                : throw Error(IconColumn, $"{LogText.Quote(name)} is not an icon name (the names are those of BusinessIcons)");
        }

        public Color Colour()
        {
            var text = Text(IconColourColumn);
            // Length and leading # are tested first, so other forms never reach FromHex. A failed
            // test and a FormatException both end at the one error below.
            if (text.Length == 7 && text[0] == '#')
            {
                try
                {
                    return Color.FromHex(text);
                }
                catch (FormatException)
                {
                    // Reported below with the expected form.
                }
            }
            throw Error(IconColourColumn, $"{LogText.Quote(text)} is not a colour of the form #RRGGBB");
        }
    }
}
