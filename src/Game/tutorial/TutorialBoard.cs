/*
 * Shows the current mission and reports the ends of its two animations to TutorialManager.
 * showBoard fills in the texts and starts the slide-in, while applyProgress updates the bar and
 * counter. Later steps hang on clip ends: load, complete and hide each call their own manager
 * method. Both animators must be assigned before Start, which subscribes to them.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tutorial;

/// <summary>
/// The challenge board: the challenge number, the instruction, the progress bar and the done/target counter. The
/// ends of its animations move the tutorial on.
/// </summary>
public sealed class TutorialBoard : Component
{
    public const string hashShow = "show";
    public const string hashHide = "hide";
    public const string hashComplete = "complete";
    public const string hashLoad = "load";

    public const string TitlePrefix = "CHALLENGE ";

    public Animator? boardAnim;
    public Animator? contentAnim;
    public Text titleText = null!;
    public Text instructionText = null!;
    public Text progressText = null!;
    public Image progressFill = null!;
    public float lastProgress;

    public void showBoard(TutorialMission tm)
    {
        loadInstructions(tm);
        boardAnim?.SetTrigger(hashShow);
    }

    public void loadInstructions(TutorialMission tm)
    {
        // The index counts from 0, so curMission 2 reads "CHALLENGE 3"; without a manager the
        // title shows 1.
        var number = (TutorialManager.Instance?.curMission ?? 0) + 1;
        titleText.Value = TitlePrefix + number.ToString(CultureInfo.InvariantCulture);
        instructionText.Value = tm.getInstruction();
        contentAnim?.SetTrigger(hashLoad);
        // Setting 1 first makes applyProgress(0) pass its equality check; otherwise a board
        // already at 0 would keep the previous counter text.
        lastProgress = 1f;
        applyProgress(0f);
    }

    public void applyProgress(float p)
    {
        if (p == lastProgress)
        {
            return;
        }
        lastProgress = p;
        progressFill.FillAmount = p;
        var manager = TutorialManager.Instance;
        // Guards the array index: once curMission reaches missions.Length the bar still moves, but
        // the counter keeps its last text.
        if (manager is not null && manager.curMission < manager.missions.Length)
        {
            progressText.Value = manager.missions[manager.curMission].getProgressInfo();
        }
    }

    public void completeMission() => contentAnim?.SetTrigger(hashComplete);

    public void hideBoard() => boardAnim?.SetTrigger(hashHide);

    public void boardHided() => TutorialManager.Instance?.summonGoodbay();

    protected override void Start()
    {
        if (boardAnim is not null)
        {
            boardAnim.ClipEnded += onBoardClipEnded;
        }
        if (contentAnim is not null)
        {
            contentAnim.ClipEnded += onContentClipEnded;
        }
    }

    protected override void OnDestroy()
    {
        if (boardAnim is not null)
        {
            boardAnim.ClipEnded -= onBoardClipEnded;
        }
        if (contentAnim is not null)
        {
            contentAnim.ClipEnded -= onContentClipEnded;
        }
    }

    private void onBoardClipEnded(string clip)
    {
        // Only the end of the hide clip counts; the end of the show clip also arrives here and is
        // ignored.
        if (clip == hashHide)
        {
            boardHided();
        }
    }

    private void onContentClipEnded(string clip)
    {
        var manager = TutorialManager.Instance;
        if (manager is null)
        {
            return;
        }
        if (clip == hashLoad)
        {
            manager.onBoardLoaded();
        }
        else if (clip == hashComplete)
        {
            manager.onCompleteEnd();
        }
    }
}
