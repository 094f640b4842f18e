using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;

namespace Game.Tutorial;

/// <summary>
/// Leads a new player through the missions one at a time: the welcome cat, a board per challenge, the goodbye cat.
/// The position is saved, so a returning player continues where they left; once every mission is done the tutorial
/// never shows again and <see cref="isEnd"/> tells the rest of the game.
/// </summary>
/// <remarks>
/// The saved position is read at first activation, after the businesses and the hero have loaded (the execution
/// order puts this manager after them), so a save from before the tutorial existed can be told apart.
/// </remarks>
public sealed class TutorialManager : Component
{
    public static TutorialManager? Instance;

    /// <summary>True once the tutorial is over; it stays set for the rest of the run of the app.</summary>
    public static bool isEnd;

    public TutorialBoard? board;
    public TutorialMission[] missions = [];
    public int curMission;
    public int endMission;
    public WelcomeCat? wc;
    public GoodbayCat? gc;

    /// <summary>Progress checks are paused: the welcome cat talks, or the board moves between missions.</summary>
    public bool isBusy;

    /// <summary>Parts put in their shown place when the tutorial is over.</summary>
    public TutorialPositioner[] endPositioners = [];

    public string missionKey = "tutorial_mission";

    /// <summary>For telling a save from before the tutorial: none counts as nothing owned.</summary>
    public IBusinessProgress? businesses { get; set; }

    public IHeroProgress? hero { get; set; }

    public void play()
    {
        isBusy = false;
        board?.showBoard(missions[curMission]);
        missions[curMission].setUp();
    }

    public void onBoardLoaded() => isBusy = false;

    public void onCompleteEnd()
    {
        Log.Info("complete " + missions[curMission].getInstruction());
        curMission++;
        if (curMission == endMission)
        {
            isEnd = true;
            board?.hideBoard();
        }
        else
        {
            board?.loadInstructions(missions[curMission]);
            missions[curMission].setUp();
        }
        SaveBroker.SetIntG(missionKey, curMission);
    }

    public void finishTutorial()
    {
        for (var i = 0; i < endPositioners.Length; i++)
        {
            endPositioners[i].showImmediately();
        }
        GameObject.SetActive(false);
        Host.World.Destroy(GameObject);
    }

    public void summonGoodbay() => gc?.summon();

    /// <summary>The quick exit: every mission counts as done and the scene starts again without the tutorial.</summary>
    public void speedQuit()
    {
        curMission = endMission;
        isBusy = true;
        SaveBroker.SetIntG(missionKey, curMission);
        // A reload drops what was earned since the last save otherwise.
        GameManager.Instance?.triggerOnSave();
        Host.Scenes.Reload();
    }

    protected override void Awake()
    {
        Instance = this;
        endMission = missions.Length;
    }

    protected override void Start()
    {
        curMission = readMission();
        for (var i = 0; i <= curMission && i < endMission; i++)
        {
            var parts = missions[i].positioners;
            for (var j = 0; j < parts.Length; j++)
            {
                parts[j].showImmediately();
            }
        }
        if (curMission == endMission)
        {
            isEnd = true;
            finishTutorial();
            return;
        }
        if (curMission > 0)
        {
            dismissWelcome();
            board?.showBoard(missions[curMission]);
            missions[curMission].setUp();
            return;
        }
        isBusy = true;
        wc?.summon();
    }

    protected override void Update()
    {
        if (isEnd || isBusy)
        {
            return;
        }
        var mission = missions[curMission];
        var p = mission.checkProgress();
        board?.applyProgress(p);
        if (p >= 1f)
        {
            board?.completeMission();
            mission.cleanUp();
            isBusy = true;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private int readMission()
    {
        if (!GameServices.Store.HasKey(missionKey))
        {
            // Marked at once, so a new player who buys before the first mission completes is not taken for one below.
            var start = hasProgress() ? endMission : 0;
            if (start > 0)
            {
                Log.Info($"Progress saved before the tutorial existed: the tutorial is skipped (\"{missionKey}\" set to {start}).");
            }
            SaveBroker.SetIntG(missionKey, start);
            return start;
        }
        var saved = SaveBroker.GetIntG(missionKey, 0);
        var mission = Math.Clamp(saved, 0, endMission);
        if (mission != saved)
        {
            Log.Warn($"Saved tutorial mission {saved} under \"{missionKey}\" is outside 0 to {endMission}; using {mission}.");
        }
        return mission;
    }

    private bool hasProgress() => businesses?.anyOwned == true || hero?.level > 0;

    private void dismissWelcome()
    {
        if (wc is not null)
        {
            Host.World.Destroy(wc.GameObject);
            wc = null;
        }
    }
}
