using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>A flat rectangle in its object's x-z plane, width along x and length along z, whose length can grow in.</summary>
public sealed class RectMesh : PrimitiveBase
{
    public enum PivotAlign
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    public float m_Width;
    public float m_Length;
    public PivotAlign widthAlign = PivotAlign.Center;
    public PivotAlign lengthAlign = PivotAlign.Center;

    public float length
    {
        get => m_Length;
        set
        {
            m_Length = value;
            UpdateShape();
        }
    }

    public override void InitMesh()
    {
        EnsureInit();
        triangles = [0, 2, 3, 0, 3, 1];
        uvs = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
        UpdateShape();
    }

    public override void UpdateShape()
    {
        var (x0, x1) = Edges(widthAlign, m_Width);
        var (z0, z1) = Edges(lengthAlign, m_Length);
        x0 += offset.X;
        x1 += offset.X;
        z0 += offset.Z;
        z1 += offset.Z;
        var y = offset.Y;
        vertices = [new(x0, y, z0), new(x1, y, z0), new(x0, y, z1), new(x1, y, z1)];
        UpdateMesh();
    }

    /// <summary>A tween of the length to <paramref name="endValue"/>, each step rebuilding the shape.</summary>
    public Tween DoLength(float endValue, float duration, float delay) =>
        World.Tweens.Float(() => length, v => length = v, endValue, duration, this).SetDelay(delay);

    private static (float Near, float Far) Edges(PivotAlign align, float size) => align switch
    {
        PivotAlign.Left => (0f, size),
        PivotAlign.Right => (-size, 0f),
        _ => (-size / 2f, size / 2f),
    };
}
