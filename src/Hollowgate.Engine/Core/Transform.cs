using System.Numerics;

namespace Hollowgate.Engine.Core;

/// <summary>
/// Placement of a scene object: position, rotation as Euler degrees and scale, local to the parent.
/// World values are derived through the parent chain on demand; chains are shallow, so nothing is cached.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    /// <summary>Rotation in degrees about x, y and z, applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set => _localEuler = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale)
        * Matrix4x4.CreateFromQuaternion(RotationOf(_localEuler))
        * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                m *= p.LocalMatrix;
            }

            return m;
        }
    }

    /// <summary>World position. Setting it keeps the object where it is asked to be, whatever its parents.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                _localPosition = value;
                return;
            }

            _localPosition = Matrix4x4.Invert(Parent.WorldMatrix, out var inverse) ? Vector3.Transform(value, inverse) : value;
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
            _localEuler = value - parentEuler;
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

            var m = WorldMatrix;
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
            return new Pose2D(new Vector2(m.M41, m.M42), m.M43, rotation, new Vector2(sx, sy));
        }
    }
}

/// <summary>Where a thing is drawn: position and depth, rotation about z in degrees, signed scale.</summary>
public readonly record struct Pose2D(Vector2 Position, float Depth, float Rotation, Vector2 Scale);
