namespace Cubefront.Engine;

/// <summary>
/// What puts an advert in front of the player for the local ad service: the desktop draws a card
/// with a countdown and a skip button, the headless host ends each show as its test says.
/// </summary>
public interface IAdPresenter
{
    /// <summary>A show begins; the presenter ends it through <see cref="AdPresentation.Finish"/> or <see cref="AdPresentation.Fail"/>.</summary>
    void Begin(AdPresentation show);

    /// <summary>Once a frame on the main thread, with the frame's seconds of game time.</summary>
    void Update(float seconds);
}
