/*
 * Reports the branch level given at construction, whatever happens in play.
 */
using Game.Career;

namespace Game.Tests.Career;

internal sealed class FixedBranch(int level) : IHeroBranch
{
    public int heroBranchLevel => level;
}
