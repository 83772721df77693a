namespace Cubefront.Engine;

/// <summary>A behaviour on a widget's object that is told when the widget is clicked.</summary>
public interface IClickHandler
{
    void OnClick();
}
