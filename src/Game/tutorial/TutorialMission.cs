using System.Globalization;
using Engine.Scenes;

namespace Game.Tutorial;

/// <summary>
/// One numbered challenge: an instruction, a target count, the pointers shown while it runs and the interface parts
/// it slides into view. Each kind measures one thing in <see cref="checkProgress"/>.
/// </summary>
public abstract class TutorialMission : Component
{
    public string instruction = "";

    /// <summary>The target count, at least 1.</summary>
    public int tasks = 1;

    public int doneTasks;
    public TutorialPointer[] pointers = [];
    public TutorialPositioner[] positioners = [];
    public bool isPointers;

    /// <summary>Starts the mission: reveals its parts and switches its pointers on.</summary>
    public virtual void setUp()
    {
        doneTasks = 0;
        for (var i = 0; i < positioners.Length; i++)
        {
            positioners[i].show();
        }
        setPointers(true);
    }

    /// <summary>The mission's progress; 1 or more completes it.</summary>
    public virtual float checkProgress() => 0f;

    /// <summary>Done tasks out of the target, such as "3/10".</summary>
    public virtual string getProgressInfo() =>
        doneTasks.ToString(CultureInfo.InvariantCulture) + "/" + tasks.ToString(CultureInfo.InvariantCulture);

    public virtual void cleanUp() => setPointers(false);

    public string getInstruction() => instruction;

    public void setPointers(bool on)
    {
        if (on == isPointers)
        {
            return;
        }
        for (var i = 0; i < pointers.Length; i++)
        {
            if (on)
            {
                pointers[i].active();
            }
            else
            {
                pointers[i].activated = false;
                pointers[i].hide();
            }
        }
        isPointers = on;
    }

    /// <summary>Takes a measured count, limited to 0 to <see cref="tasks"/>, as the done tasks; the progress.</summary>
    protected float progressOf(int count)
    {
        doneTasks = Math.Clamp(count, 0, tasks);
        return (float)doneTasks / tasks;
    }
}
