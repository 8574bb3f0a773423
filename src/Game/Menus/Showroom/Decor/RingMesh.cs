/*
 * Builds the ring as pairs of inner and outer vertices along the arc, joined by two triangles per
 * segment. InitMesh lays out the indices and texture coordinates from the segment count, then
 * UpdateShape places the vertices. Setting either angle, as each tween step does, reruns only
 * UpdateShape, so a changed segment count needs InitMesh again to keep the arrays matching.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>A flat ring segment in its object's x-z plane, from +x towards +z, whose end angle can sweep.</summary>
public sealed class RingMesh : PrimitiveBase
{
    public int segment = 1;
    public float ringWidth;
    public float _ringRadius;
    public float _angleBegin;
    public float _angleEnd;

    public float AngleBegin
    {
        get => _angleBegin;
        set
        {
            _angleBegin = value;
            UpdateShape();
        }
    }

    public float AngleEnd
    {
        get => _angleEnd;
        set
        {
            _angleEnd = value;
            UpdateShape();
        }
    }

    public override void InitMesh()
    {
        EnsureInit();
        // At least one segment is needed, since the count sizes the arrays and divides both the
        // texture step and the angle step.
        if (segment < 2)
        {
            segment = 1;
        }

        var n = segment;
        triangles = new int[6 * n];
        for (var i = 0; i < n; i++)
        {
            // Segment i joins pair i to pair i + 1: for i = 1 the triangles are 2, 4, 5 and 2, 5,
            // 3.
            var t = 6 * i;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (2 * i, (2 * i) + 2, (2 * i) + 3);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (2 * i, (2 * i) + 3, (2 * i) + 1);
        }

        uvs = new Vector2[(2 * n) + 2];
        var v = 0f;
        var stepV = 1f / n;
        for (var j = 0; j <= n; j++)
        {
            uvs[2 * j] = new Vector2(0f, v);
            uvs[(2 * j) + 1] = new Vector2(1f, v);
            v += stepV;
        }

        UpdateShape();
    }

    public override void UpdateShape()
    {
        var n = segment;
        var inner = _ringRadius - (ringWidth / 2f);
        var outer = _ringRadius + (ringWidth / 2f);
        var angle = _angleBegin * Mathx.Deg2Rad;
        // From 0 to 90 degrees with 3 segments the step is 30 degrees, giving 4 pairs; equal
        // angles put every pair in one place, so nothing shows.
        var step = (_angleEnd - _angleBegin) / n * Mathx.Deg2Rad;
        var built = new Vector3[(2 * n) + 2];
        for (var j = 0; j <= n; j++)
        {
            var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
            built[2 * j] = new Vector3(offset.X + (cos * inner), offset.Y, offset.Z + (sin * inner));
            built[(2 * j) + 1] = new Vector3(offset.X + (cos * outer), offset.Y, offset.Z + (sin * outer));
            angle += step;
        }

        vertices = built;
        UpdateMesh();
    }

    /// <summary>A tween of the end angle to <paramref name="endValue"/>, each step rebuilding the shape.</summary>
    public Tween DoEndAngle(float endValue, float duration, float delay) =>
        World.Tweens.Float(() => AngleEnd, v => AngleEnd = v, endValue, duration, this).SetDelay(delay);
}
