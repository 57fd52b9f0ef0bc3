namespace Longshot.Bench.RenderBench;

/// <summary>Something that draws and presents one whole frame.</summary>
public interface IFrameSource : IDisposable
{
    void Frame();

    /// <summary>Fails when what the frames show is not what the case names (a case of play that is not in play, say).</summary>
    void Check() { }
}
