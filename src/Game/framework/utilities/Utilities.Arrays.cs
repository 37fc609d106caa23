namespace Core;

/// <summary>The game's general functions, in files by subject.</summary>
public static partial class Utilities
{
    /// <summary>Replaces the array by one of another size that keeps the elements both have room for.</summary>
    public static void ResizeTwoDimArrayWithElements<T>(ref T[,] array, int rows, int cols)
    {
        var resized = new T[rows, cols];
        for (int row = 0; row < Math.Min(rows, array.GetLength(0)); row++)
        for (int col = 0; col < Math.Min(cols, array.GetLength(1)); col++)
            resized[row, col] = array[row, col];
        array = resized;
    }

    /// <inheritdoc cref="ResizeTwoDimArrayWithElements"/>
    public static void ResizeThreeDimArrayWithElements<T>(ref T[,,] array, int xMax, int yMax, int zMax)
    {
        var resized = new T[xMax, yMax, zMax];
        for (int x = 0; x < Math.Min(xMax, array.GetLength(0)); x++)
        for (int y = 0; y < Math.Min(yMax, array.GetLength(1)); y++)
        for (int z = 0; z < Math.Min(zMax, array.GetLength(2)); z++)
            resized[x, y, z] = array[x, y, z];
        array = resized;
    }
}
