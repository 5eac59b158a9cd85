/*
 * Checks the mapping between layer names, numbers and bit masks, first with valid names and then
 * with unknown names and refused namings, which must leave the mapping as it was and count as
 * errors in the world's log.
 */
using SteadyAim.Engine;
using SteadyAim.Tests.Support;

namespace SteadyAim.Tests.Engine;

public class LayerMaskTests
{
    [Fact]
    public void Named_layers_give_masks_and_numbers()
    {
        using var t = new TestWorld();
        LayerMask.SetLayerName(8, "Enemy");
        LayerMask.SetLayerName(11, "Heli");
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(8, LayerMask.NameToLayer("Enemy"));
        Assert.Equal("Heli", LayerMask.LayerToName(11));
        LayerMask mask = LayerMask.GetMask("Enemy", "Heli", "Default");
        // Bits 8, 11 and 0: 256 + 2048 + 1 = 2305.
        Assert.Equal((1 << 8) | (1 << 11) | 1, mask.Value);
        Assert.True(mask.Contains(11));
        Assert.False(mask.Contains(9));
        Assert.Equal(0, t.World.Log.ErrorCount);
    }

    [Fact]
    public void Unknown_names_and_bad_namings_are_logged()
    {
        using var t = new TestWorld();
        LayerMask.SetLayerName(8, "Enemy");
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // An unknown name adds no bit; the known ones still count.
        Assert.Equal(1 << 8, LayerMask.GetMask("Enemy", "Nope"));
        LayerMask.SetLayerName(0, "Ground");    // layer 0 stays Default
        LayerMask.SetLayerName(12, "Enemy");    // a name belongs to one layer
        // An int mask has 32 bits, and in C# 1 << 40 equals 1 << 8, which would collide with
        // "Enemy".
        LayerMask.SetLayerName(40, "Far");
        Assert.Equal("Default", LayerMask.LayerToName(0));
        Assert.Equal(8, LayerMask.NameToLayer("Enemy"));
        Assert.Equal("", LayerMask.LayerToName(40));
        Assert.Equal(4, t.World.Log.ErrorCount);
    }
}
