namespace Fernhollow.BareRaylib;

/// <summary>How the bare loop sends the board's triangles to the GPU.</summary>
internal enum SubmitMode
{
    /// <summary>Built once into static meshes and drawn with one call per mesh each frame: the least a frame can cost.</summary>
    Static,

    /// <summary>Sent vertex by vertex through rlgl's immediate mode every frame, as raylib's own shape calls do.</summary>
    Immediate,
}
