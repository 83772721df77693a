namespace Cubefront.Engine.Hosting;

/// <summary>Fills in the raw device state once per frame, before the engine derives edges and touches.</summary>
public interface IInputSource
{
    void Poll(RawInput input);
}
