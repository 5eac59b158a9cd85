/*
 * Sets up the camera scene for the blend and follow tests: one tagged main camera whose brain
 * takes its view from the virtual cameras, which compete by priority.
 */
using System.Numerics;
using SteadyAim.Engine;

namespace SteadyAim.Tests.Engine.Cameras;

/// <summary>A main camera with a brain, and virtual cameras placed for tests.</summary>
internal static class CameraRig
{
    public static CameraBrain Brain(CameraBlendDefinition blend, BrainUpdateMethod method = BrainUpdateMethod.LateUpdate)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.AddComponent<Camera>();
        return go.AddComponent<CameraBrain>(b =>
        {
            b.DefaultBlend = blend;
            b.UpdateMethod = method;
        });
    }

    public static VirtualCamera Virtual(string name, int priority, Vector3 position, Action<VirtualCamera>? configure = null)
    {
        var go = new GameObject(name);
        // Placed before the camera component is added, so the camera never exists at another
        // position.
        go.Transform.Position = position;
        return go.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = priority;
            // Runs after Priority is set, so a test's own settings win.
            configure?.Invoke(v);
        });
    }

    /// <summary>
    /// Compares the straight-line distance, not the separate axes, and reports both vectors on
    /// failure.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
