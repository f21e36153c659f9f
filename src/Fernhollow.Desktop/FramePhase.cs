namespace Fernhollow.Desktop;

/// <summary>The parts of a window frame a measured run times separately, in the order a frame runs them.</summary>
internal enum FramePhase
{
    /// <summary>Input and the engine frame (components, routines, tweens).</summary>
    Engine,

    /// <summary>Outlined label texts rendered into their atlas, between frames.</summary>
    LabelAtlas,

    /// <summary>Background and the 3D scene: shapes turned into triangles and handed to the GPU.</summary>
    Scene,

    /// <summary>World labels.</summary>
    Labels,

    /// <summary>Interface canvases.</summary>
    Interface,

    /// <summary>Ending the frame: the GPU catches up and the picture is shown.</summary>
    Present,
}
