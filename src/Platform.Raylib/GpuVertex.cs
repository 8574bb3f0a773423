using System.Numerics;
using System.Runtime.InteropServices;

namespace DrivingExam.Platform.Raylib;

/// <summary>One vertex as the shaders read it: position, normal, texture coordinate and an RGBA colour, 36 bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct GpuVertex
{
    public const int Stride = 36;
    public const int NormalOffset = 12;
    public const int UvOffset = 24;
    public const int ColorOffset = 32;

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public uint Color;

    public GpuVertex(Vector3 position, Vector3 normal, Vector2 uv, uint color)
    {
        Position = position;
        Normal = normal;
        Uv = uv;
        Color = color;
    }

    /// <summary>Packs a float colour into the bytes red, green, blue, alpha in memory order.</summary>
    public static uint Pack(Color c) =>
        Texture2D.ToByte(c.R) | ((uint)Texture2D.ToByte(c.G) << 8) | ((uint)Texture2D.ToByte(c.B) << 16) | ((uint)Texture2D.ToByte(c.A) << 24);

    public static uint Pack(Color32 c) => c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24);
}
