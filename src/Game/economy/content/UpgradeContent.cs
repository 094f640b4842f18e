using Game.Core;
using Game.Ui;
namespace Game.Economy;

/// <summary>
/// A country's upgrades as authored in its upgrades.tsv, in file order. The file order is the saved order of the
/// bought flags, so it is kept as written; <see cref="FindPriceDisorder"/> tells authors when it is not ascending.
/// </summary>
public sealed class UpgradeContent
{
    public const string File = "upgrades.tsv";

    public const string PriceColumn = "price";
    public const string TypeColumn = "type";
    public const string BusinessColumn = "business";
    public const string KindColumn = "kind";
    public const string MultiColumn = "multi";
    public const string StoryColumn = "story";

    /// <summary>Longest story line that fits an entry of the panel on two lines.</summary>
    public const int MaxStoryLength = 70;

    private static readonly string[] s_columns = [PriceColumn, TypeColumn, BusinessColumn, KindColumn, MultiColumn, StoryColumn];

    private static readonly CountryContent<UpgradeContent> s_content = new(folder => Load(Path.Combine(folder, File)));

    private readonly UpgradeObject[] _upgrades;
    private readonly int[] _lines;

    private UpgradeContent(string source, UpgradeObject[] upgrades, int[] lines)
    {
        Source = source;
        _upgrades = upgrades;
        _lines = lines;
    }

    /// <summary>The file the upgrades came from.</summary>
    public string Source { get; }

    public IReadOnlyList<UpgradeObject> Upgrades => _upgrades;

    /// <summary>The file line of each upgrade, by index.</summary>
    public IReadOnlyList<int> Lines => _lines;

    /// <summary>The upgrades of a country scene ("Usa", "Russia"); cached.</summary>
    /// <exception cref="ContentError">The file is missing or malformed.</exception>
    public static UpgradeContent ForCountry(string country) => s_content.ForCountry(country);

    private static UpgradeContent Load(string path) => Parse(path, ContentFiles.Read(path));

    /// <exception cref="ContentError">A price, type, business, kind, factor or story is wrong.</exception>
    public static UpgradeContent Parse(string file, string text)
    {
        var table = TsvTable.Parse(file, text, s_columns);
        var upgrades = new UpgradeObject[table.Rows.Count];
        var lines = new int[upgrades.Length];
        for (var i = 0; i < upgrades.Length; i++)
        {
            var row = table.Rows[i];
            upgrades[i] = Read(new ContentCells(table, row));
            lines[i] = row.Line;
        }
        return new UpgradeContent(file, upgrades, lines);
    }

    /// <summary>
    /// The first upgrade that is cheaper than the one before it, as a message naming both lines; null when the
    /// prices never go down.
    /// </summary>
    public string? FindPriceDisorder()
    {
        for (var i = 1; i < _upgrades.Length; i++)
        {
            if (_upgrades[i].floatPrice < _upgrades[i - 1].floatPrice)
            {
                return $"{Source}, line {_lines[i]}: price {_upgrades[i].price} is below the price {_upgrades[i - 1].price} " +
                    $"of line {_lines[i - 1]}; upgrades must be listed in ascending price order (bought flags are saved by position)";
            }
        }
        return null;
    }

    /// <summary>Fresh upgrade objects for one scene, none bought.</summary>
    public List<UpgradeObject> Copy()
    {
        var copy = new List<UpgradeObject>(_upgrades.Length);
        for (var i = 0; i < _upgrades.Length; i++)
        {
            var u = _upgrades[i];
            copy.Add(new UpgradeObject
            {
                price = u.price,
                special = u.special,
                multi = u.multi,
                story = u.story,
                type = u.type,
                bussinesType = u.bussinesType,
                bussinesNumber = u.bussinesNumber,
                isAll = u.isAll,
                floatPrice = u.floatPrice,
            });
        }
        return copy;
    }

    private static UpgradeObject Read(ContentCells cells)
    {
        var price = cells.Text(PriceColumn);
        if (!AmountText.TryParse(price, out var floatPrice, out var problem))
        {
            throw cells.Error(PriceColumn, problem);
        }
        var type = cells.IncomeType(TypeColumn, cells.Text(TypeColumn));
        var number = cells.Business(BusinessColumn, cells.Text(BusinessColumn), allowAll: true);
        var upgrade = new UpgradeObject
        {
            price = price,
            floatPrice = floatPrice,
            bussinesType = (int)type,
            bussinesNumber = Math.Max(number, 0),
            isAll = number < 0,
            story = Story(cells),
        };
        var kind = cells.Text(KindColumn);
        switch (kind)
        {
            case "revenue":
                upgrade.multi = cells.Factor(MultiColumn);
                break;
            case "manager":
                if (upgrade.isAll)
                {
                    throw cells.Error(BusinessColumn, "a manager runs one business: give its number");
                }
                if (cells.Raw(MultiColumn).Length > 0)
                {
                    throw cells.Error(MultiColumn, "must be blank: a manager has no factor");
                }
                upgrade.special = true;
                upgrade.type = UpgradeType.MANAGER;
                break;
            case "speed" or "reduction":
                // Buying these only marks them bought, so offering one would sell the player nothing.
                throw cells.Error(KindColumn, $"{kind} upgrades have no effect in the game: use revenue or manager");
            default:
                throw cells.Error(KindColumn, $"{LogText.Quote(kind)} is not an upgrade kind: use revenue or manager");
        }
        return upgrade;
    }

    private static string Story(ContentCells cells)
    {
        var story = cells.Text(StoryColumn);
        return story.Length <= MaxStoryLength
            ? story
            : throw cells.Error(StoryColumn, $"has {story.Length} characters; an entry fits {MaxStoryLength}");
    }
}
