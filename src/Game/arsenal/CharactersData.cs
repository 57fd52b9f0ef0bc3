using Longshot.Game.Campaign;
using Longshot.Game.State;

namespace Longshot.Game.Arsenal;

/// <summary>
/// The character list. Its unlock and selected flags are saved as the document under "SaveCharactersData",
/// written like the other save documents, so that a character bought with cash stays owned after a restart.
/// </summary>
public sealed class CharactersData
{
    public const string DocumentKey = State.SettingsKeys.SaveCharactersData;

    public Weapons[] weapons = System.Array.Empty<Weapons>();

    /// <summary>First-run state, then saved: ids from positions, character 0 owned and chosen, the others not.</summary>
    public void ResetData()
    {
        for (int i = 0; i < weapons.Length; i++)
        {
            weapons[i].Id = i;
            weapons[i].unlock = false;
            weapons[i].selected = false;
        }
        if (weapons.Length > 0) weapons[0].unlock = weapons[0].selected = true;
        SaveGame();
    }

    /// <summary>Writes the document for the current flags under "SaveCharactersData".</summary>
    public void SaveGame() => GlobalValue.SaveCharactersData = ToDocument();

    public string ToDocument()
    {
        var characters = new SaveArray();
        foreach (var character in weapons)
            characters.Add(new SaveObject().Add("unlock", character.unlock).Add("selected", character.selected));
        return SaveDocumentWriter.Write(new SaveObject().Add("Characters", characters));
    }

    /// <summary>
    /// Applies the stored characters document, entry by position; entries beyond the list are skipped and
    /// reported once. An empty or unreadable text, or a document without character entries, changes nothing.
    /// </summary>
    public void ParseAllCharacters() => ApplyDocument(GlobalValue.SaveCharactersData);

    /// <summary>Applies a characters document, as <see cref="ParseAllCharacters"/> does the stored one.</summary>
    public void ApplyDocument(string text)
    {
        if (!SaveDocumentReader.TryOpen(text, DocumentKey, out var root)) return;
        if (SaveDocumentReader.TopEntries(root, DocumentKey, "Characters", weapons.Length) is not { } stored) return;
        for (int i = 0; i < stored.Count && i < weapons.Length; i++)
        {
            weapons[i].unlock = stored[i].Bool("unlock");
            weapons[i].selected = stored[i].Bool("selected");
        }
        if (stored.Count > weapons.Length) SaveDocumentReader.ReportExtraEntries(DocumentKey);
    }
}
