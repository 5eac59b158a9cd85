/*
 * Checks UniformScale.Holds against named placements: it must accept turning, moving and equal
 * scaling, and reject uneven, zero or NaN scales.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Rendering;

public class UniformScaleTests
{
    /// <summary>
    /// The left matrix applies first, so scale * rotation stretches along the object's own axes,
    /// while rotation * scale stretches afterwards and leaves those axes no longer at right angles.
    /// Both must be rejected.
    /// </summary>
    public static TheoryData<string, Matrix4x4, bool> Placements => new()
    {
        { "identity", Matrix4x4.Identity, true },
        { "turned, moved and scaled alike", Matrix4x4.CreateScale(1.3f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.4f, 1.1f) * Matrix4x4.CreateTranslation(5f, -2f, 9f), true },
        { "scaled unevenly", Matrix4x4.CreateScale(1f, 2f, 1f), false },
        { "scaled unevenly, then turned", Matrix4x4.CreateScale(1f, 1f, 3f) * Matrix4x4.CreateRotationY(0.5f), false },
        { "turned, then scaled unevenly (sheared)", Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateScale(2f, 1f, 1f), false },
        { "mirrored alike", Matrix4x4.CreateScale(-1f, -1f, -1f), true },
        { "flattened to nothing", Matrix4x4.CreateScale(0f), false },
        { "not a number", Matrix4x4.CreateScale(float.NaN), false },
    };

    /// <summary>
    /// The first argument only labels the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Tells_placements_that_turn_normals_as_they_turn_points(string _, Matrix4x4 placement, bool expected) =>
        Assert.Equal(expected, UniformScale.Holds(placement));
}
