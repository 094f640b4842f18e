using Engine.Scenes;
using Game.Events;

namespace Game.Tests.Events;

/// <summary>Stands for the old guy's cork: once armed, hits the bird in its next update.</summary>
internal sealed class CorkShot : Component
{
    public bool armed;

    public int shots;

    protected override void Update()
    {
        if (!armed)
        {
            return;
        }
        armed = false;
        shots++;
        BirdControler.Instance?.shooted();
    }
}
