namespace Quillory;

/// <summary>A square matrix of which only the diagonal <see cref="B"/> and its neighbours below and above are filled.</summary>
public sealed class TriDiagonalMatrixF(int n)
{
    public float[] A { get; } = new float[n];

    public float[] B { get; } = new float[n];

    public float[] C { get; } = new float[n];

    public int N => n;

    /// <summary>The vector that this matrix turns into <paramref name="d"/>.</summary>
    public float[] Solve(float[] d)
    {
        if (d.Length != N)
            throw new ArgumentException("The input d is not the same size as this matrix.");

        float[] pivots = [.. B], result = [.. d];
        for (var row = 1; row < N; row++)
        {
            var factor = A[row] / pivots[row - 1];
            pivots[row] -= factor * C[row - 1];
            result[row] -= factor * result[row - 1];
        }

        for (var row = N - 1; row >= 0; row--)
            result[row] = (result[row] - (row + 1 < N ? C[row] * result[row + 1] : 0)) / pivots[row];
        return result;
    }
}
