using System.Text.Json.Serialization;
using Longshot.Game.Progress;

namespace Longshot.Game;

/// <summary>
/// The JSON shapes of the player's stored records and controls, generated at build time: reading and writing them
/// needs no reflection, so the native (ahead-of-time compiled) build keeps them whole. A type stored as JSON is
/// listed here; one that is not fails its first write loudly rather than losing data quietly.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, MissionBest>))]
[JsonSerializable(typeof(DailyBest))]
[JsonSerializable(typeof(CareerFigures))]
[JsonSerializable(typeof(Dictionary<string, string[]>))]
public sealed partial class RecordJson : JsonSerializerContext;
