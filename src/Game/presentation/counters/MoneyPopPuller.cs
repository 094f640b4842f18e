using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Economy;
using Game.Ui;

namespace Game.Presentation;

/// <summary>
/// Floats collected money up over the business that earned it. Pops are pooled: a finished pop reports through
/// its relay, hides and waits for the next collect; a new one is made only when every pop is in use.
/// </summary>
public sealed class MoneyPopPuller : Component, IMoneyPop, IAnimationEventBroker
{
    public static MoneyPopPuller? Instance;

    /// <summary>Makes one pop under the given parent: the scene's pop template.</summary>
    public Func<GameObject, MoneyPop>? template;

    /// <summary>Pops made so far.</summary>
    public int count;

    public readonly Queue<MoneyPop> popQueue = new();

    /// <summary><c>popPositions[type][number]</c>: where each earning business's pops appear.</summary>
    public readonly List<List<RectTransform>> popPositions = new();

    public void setPop(BussinesType type, int bn, string text)
    {
        var list = (int)type;
        if (template is null || list >= popPositions.Count || bn < 0 || bn >= popPositions[list].Count)
        {
            return;
        }
        var anchor = popPositions[list][bn];
        MoneyPop pop;
        if (popQueue.Count > 0)
        {
            pop = popQueue.Dequeue();
            pop.GameObject.SetParent(anchor.GameObject);
            pop.GameObject.SetActive(true);
            pop.anim.Play(MoneyPop.popState);
        }
        else
        {
            pop = template(anchor.GameObject);
            pop.relay.receiver = this;
            count++;
        }
        var rect = pop.RectTransform!;
        rect.Scale = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        pop.label.setText(text);
    }

    public void onAnimationEvent(AnimationEventBroker aeb)
    {
        var pop = aeb.GameObject.GetComponent<MoneyPop>();
        if (pop is null || !pop.GameObject.ActiveSelf)
        {
            return;
        }
        pop.GameObject.SetActive(false);
        popQueue.Enqueue(pop);
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var rows = ScrollObjectsManager.Instance;
        if (rows is null)
        {
            return;
        }
        for (var t = 0; t < rows.incomeObjects.Count; t++)
        {
            var anchors = new List<RectTransform>(rows.incomeObjects[t].Count);
            for (var b = 0; b < rows.incomeObjects[t].Count; b++)
            {
                anchors.Add(rows.incomeObjects[t][b].popPosition ?? rows.incomeObjects[t][b].RectTransform!);
            }
            popPositions.Add(anchors);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
