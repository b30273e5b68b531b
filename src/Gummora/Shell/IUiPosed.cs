namespace Gummora.Shell;

/// <summary>A behaviour whose object is animated as a whole (panels, popups); the renderer reads the pose.</summary>
public interface IUiPosed
{
    UiPose pose { get; }
}
