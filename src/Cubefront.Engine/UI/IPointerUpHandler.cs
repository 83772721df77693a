namespace Cubefront.Engine;

/// <summary>A behaviour on a widget's object that is told when the pointer that went down on the widget comes up.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp();
}
