namespace Overpaint.Engine.Rendering;

/// <summary>Growth of the arrays that are refilled every frame.</summary>
internal static class Buffers
{
    public static void Reserve<T>(ref T[] array, int count)
    {
        if (array.Length < count)
            Array.Resize(ref array, Math.Max(count, array.Length * 2));
    }
}
