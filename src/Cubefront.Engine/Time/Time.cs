namespace Cubefront.Engine;

/// <summary>The frame clock of the running engine.</summary>
public static class Time
{
    /// <summary>The physics step, in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Seconds of the current frame (the physics step inside FixedUpdate).</summary>
    public static float DeltaTime => EngineContext.RequireCurrent().Frame.DeltaTime;

    /// <summary>Game time in seconds since the engine started.</summary>
    public static float GameTime => (float)EngineContext.RequireCurrent().Frame.GameTime;

    /// <summary>Game time as the clock keeps it, unrounded: a routine's wait ends against this.</summary>
    public static double GameTimeAsDouble => EngineContext.RequireCurrent().Frame.GameTime;

    /// <summary>Real seconds since start-up, read afresh at each call (budgets of per-frame work use it).</summary>
    public static double RealtimeSinceStartup => EngineContext.RequireCurrent().Frame.RealtimeSinceStartup();

    public static int FrameCount => EngineContext.RequireCurrent().Frame.FrameCount;
}
