namespace Longshot.Game.Tests.Support;

/// <summary>Tests that measure the whole process (its managed heap) run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcessCollection
{
    public const string Name = "whole process";
}
