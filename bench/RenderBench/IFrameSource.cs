namespace Longshot.Bench.RenderBench;

/// <summary>Something that draws and presents one whole frame.</summary>
public interface IFrameSource : IDisposable
{
    void Frame();
}
