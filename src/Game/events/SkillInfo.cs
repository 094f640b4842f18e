/*
 * Shows one skill at a time in a shared panel and buys it on request. showInfo splits the skill
 * code into a branch and an index, takes the texts from the lists that Start fills, and asks
 * GeneticImprovements for the icon, status and price. The text arrays must be set before Start
 * runs, as the lists pick them up there; onLevelUp relies on the code that showInfo stored last.
 */
using System.Globalization;
using Engine.Scenes;
using Engine.UI;

namespace Game.Events;

/// <summary>The detail panel of one skill: its icon, name, bonus and description, and what can be done with it.</summary>
public sealed class SkillInfo : Component
{
    /// <summary>
    /// The digit is the branch plus one: branch 0 reads skillNames1, branch 2 skillNames3, and
    /// likewise for bonuses and descriptions.
    /// </summary>
    public string[] skillNames1 = [];
    public string[] skillNames2 = [];
    public string[] skillNames3 = [];
    public string[] bonuses1 = [];
    public string[] bonuses2 = [];
    public string[] bonuses3 = [];
    public string[] descriptions1 = [];
    public string[] descriptions2 = [];
    public string[] descriptions3 = [];

    public GeneticImprovements? genetics;
    public GameObject? panel;
    public Image? icon;
    public Text? skillName;
    public Text? bonus;
    public Text? description;
    public Button? buyButton;
    public Text? price;

    /// <summary>Shown for a pending skill, an applied one, and a locked one (a greyed button).</summary>
    public GameObject? pendingText;
    public GameObject? activeText;
    public GameObject? fakeButton;

    /// <summary>The skill code shown.</summary>
    public int skill;

    private readonly List<string[]> _names = new();
    private readonly List<string[]> _bonuses = new();
    private readonly List<string[]> _descriptions = new();

    /// <summary>Opens the panel on skill code <paramref name="s"/>.</summary>
    public void showInfo(int s)
    {
        var g = genetics;
        if (g is null)
        {
            return;
        }
        skill = s;
        var b = GeneticImprovements.getBranch(s);
        // Skills count from 1, the arrays from 0, so skill 1 reads entry 0.
        var i = GeneticImprovements.getSkill(s) - 1;
        if (icon is not null)
        {
            icon.Sprite = g.getIcon(b, i);
        }
        SetText(skillName, _names, b, i);
        SetText(bonus, _bonuses, b, i);
        SetText(description, _descriptions, b, i);
        var status = g.getStatus(s);
        if (buyButton is not null)
        {
            buyButton.GameObject.SetActive(status == 0);
            buyButton.Interactable = GeneticImprovements.lighted;
        }
        if (price is not null)
        {
            price.Value = g.getActualPrice().ToString(CultureInfo.CurrentCulture);
        }
        pendingText?.SetActive(status == 2);
        activeText?.SetActive(status == 1);
        fakeButton?.SetActive(status == 3);
        openPanel();
    }

    /// <summary>The buy button: buys the skill shown, which then shows as pending.</summary>
    public void onLevelUp()
    {
        // Only the branch is passed on, so GeneticImprovements decides which skill is raised;
        // showing the same code again refreshes status and price.
        genetics?.onSkillUP(GeneticImprovements.getBranch(skill));
        showInfo(skill);
    }

    public void openPanel() => panel?.SetActive(true);

    public void closePanel() => panel?.SetActive(false);

    protected override void Start()
    {
        // Clearing first keeps three entries per list if Start runs again.
        _names.Clear();
        _bonuses.Clear();
        _descriptions.Clear();
        _names.AddRange([skillNames1, skillNames2, skillNames3]);
        _bonuses.AddRange([bonuses1, bonuses2, bonuses3]);
        _descriptions.AddRange([descriptions1, descriptions2, descriptions3]);
    }

    private static void SetText(Text? label, List<string[]> lists, int b, int i)
    {
        // An index out of range, or a call before Start has filled the lists, leaves the label's
        // previous text standing.
        if (label is not null && b >= 0 && b < lists.Count && i >= 0 && i < lists[b].Length)
        {
            label.Value = lists[b][i];
        }
    }
}
