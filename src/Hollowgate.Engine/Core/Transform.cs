using System.Numerics;

namespace Hollowgate.Engine.Core;

/// <summary>
/// Placement of a scene object: position, rotation as Euler degrees and scale, local to the parent.
/// World values are derived through the parent chain on demand and cached: the draw sort, every renderer and
/// every collider read them each frame. A cached matrix is checked against the parent it was built from and that
/// parent's version, so a move, a reparenting or a detach anywhere up the chain is seen without any notification.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    // The world matrix as last built, the parent and parent version it was built from, and this transform's own
    // version, raised at every rebuild so that children see the change.
    private Matrix4x4 _world;
    private bool _worldValid;
    private Transform? _builtParent;
    private long _builtParentVersion;
    private long _version = 1;
    private Pose2D _pose;
    private long _poseVersion;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _worldValid = false;
        }
    }

    /// <summary>Rotation in degrees about x, y and z, applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            _worldValid = false;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _worldValid = false;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale)
        * Matrix4x4.CreateFromQuaternion(RotationOf(_localEuler))
        * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix => CurrentWorld();

    /// <summary>Brings the cached world matrix up to date (parents first) and returns it.</summary>
    private ref readonly Matrix4x4 CurrentWorld()
    {
        var parent = Parent;
        if (parent is null)
        {
            if (!_worldValid || _builtParent is not null)
            {
                _world = LocalMatrix;
                Rebuilt(null);
            }

            return ref _world;
        }

        ref readonly var parentWorld = ref parent.CurrentWorld();
        if (!_worldValid || _builtParent != parent || _builtParentVersion != parent._version)
        {
            _world = LocalMatrix * parentWorld;
            Rebuilt(parent);
        }

        return ref _world;
    }

    private void Rebuilt(Transform? parent)
    {
        _builtParent = parent;
        _builtParentVersion = parent?._version ?? 0;
        _worldValid = true;
        _version++;
    }

    /// <summary>World position. Setting it keeps the object where it is asked to be, whatever its parents.</summary>
    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            return parent is null ? _localPosition : Vector3.Transform(_localPosition, parent.CurrentWorld());
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = Matrix4x4.Invert(Parent.CurrentWorld(), out var inverse) ? Vector3.Transform(value, inverse) : value;
        }
    }

    public Vector2 Position2D => new(Position.X, Position.Y);

    /// <summary>World rotation as Euler degrees; composed by summing along the chain, which is exact for the
    /// 2D uses of the game (rotation about z, and the 180° turn about y that makes a picture face left).</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var e = _localEuler;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                e += p._localEuler;
            }

            return e;
        }
        set
        {
            var parentEuler = Parent?.EulerAngles ?? Vector3.Zero;
            LocalEulerAngles = value - parentEuler;
        }
    }

    /// <summary>The product of the scales along the chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                s *= p._localScale;
            }

            return s;
        }
    }

    public static Quaternion RotationOf(Vector3 eulerDegrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * toRadians, eulerDegrees.X * toRadians, eulerDegrees.Z * toRadians);
    }

    /// <summary>
    /// The 2D pose a renderer needs: position, rotation about z in degrees, signed scale (negative x when the
    /// picture is mirrored by a turn about y) and depth.
    /// </summary>
    public Pose2D WorldPose
    {
        get
        {
            // Most sprites are unrotated, unmirrored roots: their pose is their local values, no matrices needed.
            if (Owner.Parent is null && _localEuler == Vector3.Zero && _localScale.X > 0f && _localScale.Y > 0f)
            {
                return new Pose2D(new Vector2(_localPosition.X, _localPosition.Y), _localPosition.Z, 0f, new Vector2(_localScale.X, _localScale.Y));
            }

            ref readonly var m = ref CurrentWorld();
            if (_poseVersion == _version)
            {
                return _pose;
            }

            var axisX = new Vector2(m.M11, m.M12);
            var axisY = new Vector2(m.M21, m.M22);
            var sx = axisX.Length();
            var sy = axisY.Length();
            var mirrored = (axisX.X * axisY.Y) - (axisX.Y * axisY.X) < 0f;
            if (mirrored)
            {
                axisX = -axisX;
                sx = -sx;
            }

            var rotation = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI);
            _pose = new Pose2D(new Vector2(m.M41, m.M42), m.M43, rotation, new Vector2(sx, sy));
            _poseVersion = _version;
            return _pose;
        }
    }
}

/// <summary>Where a thing is drawn: position and depth, rotation about z in degrees, signed scale.</summary>
public readonly record struct Pose2D(Vector2 Position, float Depth, float Rotation, Vector2 Scale);
