/*
 * Checks the vector helpers on inputs where plain arithmetic breaks down: zero, tiny, NaN and
 * opposite directions.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class SafeVectorsTests
{
    /// <summary>
    /// Dividing by the length would give NaN for the zero vector and a full unit vector for 1e-9,
    /// so zero is expected instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1e-9f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void Normalising_a_near_zero_or_invalid_vector_gives_zero(float x, float y, float z) =>
        Assert.Equal(Vector3.Zero, SafeVectors.Normalize(new Vector3(x, y, z)));

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]   // a quarter turn
    [InlineData(0f, 1f, 0f, 0f, 3f, 0f)]   // already aligned, any lengths
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]  // opposite: a half turn about some perpendicular
    [InlineData(0f, 0f, 2f, 0f, 0f, -5f)]
    [InlineData(0.6f, 0.8f, 0f, -0.6f, -0.8f, 0f)]
    public void The_from_to_rotation_turns_the_first_direction_onto_the_second(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);
        // Compares the turned direction, not the quaternion, because opposite directions have many
        // valid half-turn axes. Both sides are normalised since a rotation keeps length, so inputs
        // of length 1 and 3 can match.
        var turned = Vector3.Transform(Vector3.Normalize(from), SafeVectors.FromToRotation(from, to));
        Assert.Equal(0f, Vector3.Distance(Vector3.Normalize(to), turned), 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 0f)]
    public void A_zero_direction_gives_no_rotation(float ax, float ay, float az, float bx, float by, float bz) =>
        Assert.Equal(Quaternion.Identity, SafeVectors.FromToRotation(new Vector3(ax, ay, az), new Vector3(bx, by, bz)));
}
