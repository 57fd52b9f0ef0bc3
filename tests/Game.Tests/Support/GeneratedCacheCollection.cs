namespace Longshot.Game.Tests.Support;

/// <summary>Tests that clear the process-wide cache of generated content and check what it hands out run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GeneratedCacheCollection
{
    public const string Name = "generated cache";
}
