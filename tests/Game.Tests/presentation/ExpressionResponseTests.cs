/*
 * Follows one ExpressionResponse showing from its hidden start through fade-in, hold and fade-out,
 * checking that picture and word come from their pools and that isReady turns true only at the
 * end.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.UI;

namespace Hookline.Game.Tests.Presentation;

public class ExpressionResponseTests
{
    [Fact]
    public void A_showing_fades_a_random_picture_and_word_in_holds_them_and_fades_them_out()
    {
        using var f = new PresentationFixture(frameTime: 0.05f);
        var response = PresentationFixture.Dormant<ExpressionResponse>("Driver_Face");
        response.spriteRenderer = response.gameObject.AddComponent<SpriteRenderer>();
        response.spritesPool.AddRange(new[] { "angry", "shocked" });
        response.textPro = new GameObject("Word", response.transform).AddComponent<Text>();
        response.words.AddRange(new[] { "HEY!", "WATCH IT!" });
        PresentationFixture.Wake(response);
        Assert.False(response.isReady);
        Assert.Equal(0f, response.spriteRenderer.color.a);
        Assert.Contains(response.textPro.text, response.words);

        response.Show();
        // After 1 s both are fully opaque but the response is still busy; by 3.1 s in total the
        // word is transparent again and isReady is set. Changing the fade or hold times means
        // moving these two sampling points.
        f.Host.RunSeconds(1f);
        Assert.Equal(1f, response.spriteRenderer.color.a, 3);
        Assert.Equal(1f, response.textPro.color.a, 3);
        Assert.Contains(response.spriteRenderer.icon, response.spritesPool);
        Assert.False(response.isReady);
        f.Host.RunSeconds(2.1f);
        Assert.Equal(0f, response.textPro.color.a, 3);
        Assert.True(response.isReady);
    }
}
