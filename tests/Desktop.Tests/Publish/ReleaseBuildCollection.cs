namespace Longshot.Desktop.Tests.Publish;

/// <summary>The tests that share one run of the release command.</summary>
[CollectionDefinition(Name)]
public sealed class ReleaseBuildCollection : ICollectionFixture<ReleaseBuild>
{
    public const string Name = "Release build";
}
