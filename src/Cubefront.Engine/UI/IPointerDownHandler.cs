namespace Cubefront.Engine;

/// <summary>A behaviour on a widget's object that is told when a pointer goes down on the widget.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}
