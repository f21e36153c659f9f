using System.Numerics;

namespace Fernhollow.Engine.Scene;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with world-space views.</summary>
public sealed class Transform
{
    // PERF: made with the first child; most transforms (blocks, labels) never have one.
    private static readonly List<Transform> NoChildren = new(0);
    private ChildSet? children;
    // PERF: made when the world matrix is first read. A parent's is read by its children, a drawn shape's by the window;
    // a block in a host that draws nothing never needs one (its position is worked out from its parent's matrix).
    private WorldCache? cache;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool rotationDirty = true;
    private Vector3 worldPosition;
    private bool positionDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform, or null for a root object.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Direct children, in the order they were attached.</summary>
    public IReadOnlyList<Transform> Children => children ?? NoChildren;

    /// <summary>
    /// Changes when this transform or a parent moves, turns, grows or is re-parented after its world position or
    /// rotation was read, so a cache built from those reads (the camera's view) knows it still holds without
    /// comparing them again.
    /// </summary>
    public int PlacementVersion { get; private set; }

    /// <summary>The children's own list, for engine walks that copy it without going through the interface.</summary>
    internal List<Transform> ChildList => children ?? NoChildren;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent as Euler angles in degrees (x, then y, then z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get
        {
            // PERF: most reads want a block's or a label's position alone, and most of those objects are never drawn
            // from their own matrix (a headless game draws nothing), so the position is kept apart from the matrix.
            // The parent's matrix applied to the local position gives the same bits as the translation row of the
            // product the world matrix is made of.
            if (cache is { Dirty: false })
                return cache.Matrix.Translation;
            if (positionDirty)
            {
                worldPosition = Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.World);
                positionDirty = false;
            }

            return worldPosition;
        }

        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.InverseWorldMatrix);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get
        {
            // PERF: moving pieces read their world rotation every frame; it is kept until this or a parent turns.
            if (rotationDirty)
            {
                worldRotation = Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
                rotationDirty = false;
            }

            return worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>Scale in world space, ignoring any skew a rotated parent would add.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>Local-to-world matrix (System.Numerics row-vector convention).</summary>
    public Matrix4x4 WorldMatrix => World;

    // PERF: read by reference, so a position read up a chain of parents copies no matrices.
    private ref readonly Matrix4x4 World
    {
        get
        {
            var kept = cache ??= new WorldCache();
            if (kept.Dirty)
                ComputeWorld(kept);
            return ref kept.Matrix;
        }
    }

    // PERF: moving pieces set world positions under a parent every frame; its inverse is kept until it moves. Only a
    // parent's inverse is read that way, so it is kept with the children's list and a transform without children works
    // its inverse out when asked.
    private Matrix4x4 InverseWorldMatrix
    {
        get
        {
            ref readonly var current = ref World;
            if (children is null)
                return Inverse(current);
            if (children.InverseDirty)
            {
                children.InverseWorld = Inverse(current);
                children.InverseDirty = false;
            }

            return children.InverseWorld;
        }
    }

    /// <summary>Attaches this transform under <paramref name="parent"/> (null detaches), keeping the world position when asked.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (ReferenceEquals(parent, Parent))
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
        }

        // PERF: the world placement is read only to be kept; an object unparented as it is destroyed never asks for it.
        var worldPosition = keepWorldPosition ? Position : default;
        var worldRotation = keepWorldPosition ? Rotation : default;
        Parent?.RemoveChild(this);
        Parent = parent;
        if (parent is not null)
            (parent.children ??= new ChildSet(0)).Add(this);
        MarkDirty();
        if (keepWorldPosition)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }

        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Makes room for <paramref name="count"/> children in all, so attaching many one after the other grows the list once.</summary>
    public void ReserveChildren(int count) => (children ??= new ChildSet(count)).EnsureCapacity(count);

    /// <summary>Turns a point from this transform's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, World);

    /// <summary>Turns a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, InverseWorldMatrix);

    /// <summary>Finds a direct or deeper child by name.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children ?? NoChildren)
        {
            if (child.GameObject.Name == name)
                return child;
            var deeper = child.Find(name);
            if (deeper is not null)
                return deeper;
        }

        return null;
    }

    // PERF: a pool's parent holds hundreds of children and the one leaving was usually attached last, so the search
    // runs from the end and compares references only.
    private void RemoveChild(Transform child)
    {
        if (children is null)
            return;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(children[i], child))
            {
                children.RemoveAt(i);
                return;
            }
        }
    }

    // A clean matrix, position or rotation is only ever computed after its parent's matrix or rotation, so when all
    // three are dirty here (a transform without a kept matrix counts as dirty) they are dirty in every descendant too.
    private void MarkDirty()
    {
        if ((cache is null || cache.Dirty) && rotationDirty && positionDirty)
            return;
        PlacementVersion++;
        if (cache is not null)
            cache.Dirty = true;
        rotationDirty = true;
        positionDirty = true;
        if (children is null)
            return;
        children.InverseDirty = true;
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    // Scale, then rotation, then translation, written out instead of multiplying three matrices: the scale multiplies
    // the rotation's rows and the translation becomes the last row, the same values the products give.
    private void ComputeWorld(WorldCache kept)
    {
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.M11 *= localScale.X;
        local.M12 *= localScale.X;
        local.M13 *= localScale.X;
        local.M21 *= localScale.Y;
        local.M22 *= localScale.Y;
        local.M23 *= localScale.Y;
        local.M31 *= localScale.Z;
        local.M32 *= localScale.Z;
        local.M33 *= localScale.Z;
        local.M41 = localPosition.X;
        local.M42 = localPosition.Y;
        local.M43 = localPosition.Z;
        kept.Matrix = Parent is null ? local : local * Parent.World;
        kept.Dirty = false;
    }

    private static Matrix4x4 Inverse(in Matrix4x4 m) => MatrixInverse.TryInvert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    // The world matrix while the transform and its parents stand still.
    private sealed class WorldCache
    {
        public Matrix4x4 Matrix;
        public bool Dirty = true;
    }

    // A parent's children, and its inverse world matrix while it stands still: one object for what only parents need.
    private sealed class ChildSet(int capacity) : List<Transform>(capacity)
    {
        public Matrix4x4 InverseWorld;
        public bool InverseDirty = true;
    }
}
