namespace Longshot.Engine.Settings;

/// <summary>A stored value that a read could not take as asked: <paramref name="Found"/> says what was there instead.</summary>
/// <param name="Key">The key read.</param>
/// <param name="Found">What the key holds, in words, e.g. "holds an integer where a text was expected".</param>
public sealed record StoredValueProblem(string Key, string Found);
