using Longshot.Engine.Core;
using Longshot.Kit;

namespace Longshot.Game.Content.Levels;

/// <summary>The kit of a world if the game installed one (levels also run without it, in content checks and benchmarks).</summary>
public static class KitLookup
{
    public static FirstPersonKit? Find(World world)
    {
        try
        {
            return FirstPersonKit.Of(world);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
