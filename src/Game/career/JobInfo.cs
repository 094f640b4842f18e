/*
 * Fills and opens the panel that compares the hero's current job with the one above it. Opening
 * reads the level from the shared Character instance, looks up the jobs at that level and one
 * higher, and sends both through the same text and bonus helpers. The panel object's active flag
 * is the open state, which the back-key interface reads and clears. Nothing here refreshes an open
 * panel, so a changed level appears after another show().
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Career;

/// <summary>The job information panel: the current job next to the next one, or the reward picture at the top.</summary>
public sealed class JobInfo : Component, IBackLayer
{
    public static JobInfo? Instance;

    public GameObject? panel;

    /// <summary>The block of the next job.</summary>
    public GameObject? nextLabel;

    /// <summary>Shown instead of the next job at the last job.</summary>
    public GameObject? rewardImage;

    public Image? curPortrait;
    public Image? nextPortrait;
    public Text? curJob;
    public Text? nextJob;
    public Text? curDescription;
    public Text? nextDescription;
    public Text? curSalary;
    public Text? nextSalary;

    /// <summary>Token pay; its parent is shown only for jobs that pay tokens.</summary>
    public Text? curTokens;
    public Text? nextTokens;

    public Image[] curBonuses = [];
    public Image[] nextBonuses = [];
    public Color bonusColor = Color.White;
    public Color noneColor = new(1f, 1f, 1f, 0.5f);

    /// <summary>
    /// A missing panel gives null, which does not equal true, so the layer counts as closed.
    /// </summary>
    bool IBackLayer.IsOpen => panel?.ActiveSelf == true;

    /// <summary>Fills bonus images <paramref name="b"/> with the bonuses of job <paramref name="jc"/>.</summary>
    public void setBonuses(JobComponent jc, Image[] b) => BonusList.Fill(jc, b, bonusColor, noneColor);

    public void show()
    {
        // Without a hero there is no level to read, so this returns before the panel's state
        // changes.
        var hero = Character.Instance;
        if (hero is null)
        {
            return;
        }
        panel?.SetActive(true);
        var cur = hero.getJob(hero.level);
        if (cur is not null)
        {
            ShowJob(cur, curPortrait, curJob, cur.jobName, curDescription, curSalary, curTokens);
            setBonuses(cur, curBonuses);
        }
        var next = hero.getJob(hero.level + 1);
        // No job one level up means the ladder has ended. Both branches set both objects, because
        // the previous opening may have left them the other way round.
        if (next is null)
        {
            nextLabel?.SetActive(false);
            rewardImage?.SetActive(true);
            return;
        }
        nextLabel?.SetActive(true);
        rewardImage?.SetActive(false);
        ShowJob(next, nextPortrait, nextJob, "NEXT: " + next.jobName, nextDescription, nextSalary, nextTokens);
        setBonuses(next, nextBonuses);
    }

    public void hide() => panel?.SetActive(false);

    void IBackLayer.Close() => hide();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this one, so destroying an older panel cannot
        // unregister a newer one.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static void ShowJob(JobComponent job, Image? portrait, Text? title, string titleText, Text? description, Text? salary, Text? tokens)
    {
        if (portrait is not null)
        {
            portrait.Sprite = job.portrait;
        }
        if (title is not null)
        {
            title.Value = titleText;
        }
        if (description is not null)
        {
            description.Value = job.description;
        }
        if (salary is not null)
        {
            salary.Value = Character.SalaryText(job.revenue);
        }
        if (tokens is not null)
        {
            // Toggles the parent, so whatever shares it with the number disappears too: 0 tokens
            // hides the group, 3 shows it.
            tokens.GameObject.Parent?.SetActive(job.tokenRevenue > 0);
            tokens.Value = job.tokenRevenue.ToString(CultureInfo.CurrentCulture);
        }
    }
}
