namespace Platform.Physics;

/// <summary>
/// A capsule standing along the object's local y axis around <see cref="Collider.Center"/>. <see cref="Height"/> is the full
/// height, caps included; a height under twice the radius makes a sphere. The radius follows the larger of the x and
/// z scales, the height the y scale.
/// </summary>
public class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            MarkShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        return WorldShape.Capsule(t.TransformPoint(Center), t.Rotation, _radius * MaxAbs(s.X, s.Z), _height * MathF.Abs(s.Y));
    }
}
