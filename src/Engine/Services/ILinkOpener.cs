namespace Longshot.Engine.Services;

/// <summary>Opens an address outside the game (the system browser or store).</summary>
public interface ILinkOpener
{
    void Open(string url);
}
