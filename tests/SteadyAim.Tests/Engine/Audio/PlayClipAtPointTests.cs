/*
 * Follows the temporary object behind PlayClipAtPoint from its first sound to its removal, through
 * both the static call and the one on World.Audio. No device is attached and Mix is not called, so
 * stepping frames is what brings a clip to its end.
 */
using System.Numerics;
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine.Audio;

public class PlayClipAtPointTests
{
    [Fact]
    public void The_temporary_object_sounds_at_the_point_and_is_removed_after_the_clip()
    {
        using var t = new TestWorld();
        var position = new Vector3(3f, 1f, -2f);
        var source = AudioSource.PlayClipAtPoint(TestClips.Constant(0.3f), position, 0.5f);

        Assert.NotNull(source);
        var go = source.GameObject;
        Assert.Equal(position, go.Transform.Position);
        Assert.Equal(0.5f, source.Volume);
        Assert.True(source.IsPlaying);

        // The clip lasts 0.3 s. The object must survive 17 frames and be gone after 19, so removal
        // can be neither early nor late.
        t.Frames(17);
        Assert.True(go.Exists());
        t.Frames(2);
        Assert.False(go.Exists());
    }

    [Fact]
    public void Several_overlap_and_each_goes_when_its_own_clip_ends()
    {
        using var t = new TestWorld();
        var shortOne = t.World.Audio.PlayClipAtPoint(TestClips.Constant(0.1f), Vector3.Zero)!.GameObject;
        var longOne = t.World.Audio.PlayClipAtPoint(TestClips.Constant(0.5f), Vector3.One)!.GameObject;
        Assert.Equal(2, t.World.Audio.ActiveVoiceCount);

        // 0.2 s is past the 0.1 s clip but not the 0.5 s one; the next step brings the total to
        // 0.6 s.
        t.Seconds(0.2f);
        Assert.False(shortOne.Exists());
        Assert.True(longOne.Exists());
        t.Seconds(0.4f);
        Assert.False(longOne.Exists());
    }

    [Fact]
    public void An_object_destroyed_early_by_a_scene_load_is_no_trouble()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register(0, "A", _ => new GameObject("a"));
        t.World.Scenes.Register(1, "B", _ => new GameObject("b"));
        t.World.Scenes.LoadSceneNow(0);
        var go = AudioSource.PlayClipAtPoint(TestClips.Constant(1f), Vector3.Zero)!.GameObject;

        t.World.Scenes.LoadSceneNow(1);
        // The clip has most of its second left, so the voice count can reach zero only because the
        // voice goes with its object.
        t.Frames(2);
        Assert.False(go.Exists());
        Assert.Equal(0, t.World.Audio.ActiveVoiceCount);
    }
}
