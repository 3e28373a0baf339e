/*
 * Checks that names without a layer, null included, give -1 from NameToLayer and add no bit to
 * GetMask, so the mask stays 0.
 */
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

public class LayerMaskTests
{
    [Theory]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("No such layer", -1)]
    [InlineData("Default", 0)]
    [InlineData("UI", 5)]
    public void NameToLayer_finds_named_layers_only(string name, int layer) => Assert.Equal(layer, LayerMask.NameToLayer(name));

    [Fact]
    public void A_mask_of_unknown_or_empty_names_is_empty() => Assert.Equal(0, LayerMask.GetMask("", "No such layer"));
}
