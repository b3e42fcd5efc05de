using System.Numerics;
using Tarvolin.DevTools.Editor;

namespace DevTools.Tests;

public class LongPressTests
{
    private const float FRAME = 0.25f;

    // Each step: held?, pointer x, frames. Returns how many toggles the whole script asked for.
    private static int Run(params (bool Held, float X, int Frames)[] script)
    {
        var press = new LongPressToggle();
        var toggles = 0;
        foreach (var (held, x, frames) in script)
            for (var i = 0; i < frames; i++)
                if (press.Update(held, new Vector3(x, 100f, 0f), FRAME)) toggles++;
        return toggles;
    }

    [Theory]
    // Still for 1.0 s: one toggle, and 5 s more change nothing.
    [InlineData(1, true, 0f, 4, false, 0f, 0, true, 0f, 0)]
    [InlineData(1, true, 0f, 24, false, 0f, 0, true, 0f, 0)]
    // Released, then held again for 1.0 s: a second toggle (hides it again).
    [InlineData(2, true, 0f, 4, false, 0f, 1, true, 0f, 4)]
    // 0.75 s, released, 0.75 s: each press counts from 0, nothing toggles.
    [InlineData(0, true, 0f, 3, false, 0f, 1, true, 0f, 3)]
    // 3 px away at the 1.0 s mark, back at the start afterwards: nothing.
    [InlineData(0, true, 0f, 3, true, 3f, 1, true, 0f, 8)]
    // Wandered 10 px away, back within 2 px at the 1.0 s mark: toggles.
    [InlineData(1, true, 0f, 1, true, 10f, 2, true, 1.5f, 1)]
    public void A_still_press_of_one_second_toggles_once(int toggles, bool held1, float x1, int frames1, bool held2, float x2, int frames2, bool held3, float x3, int frames3) =>
        Assert.Equal(toggles, Run((held1, x1, frames1), (held2, x2, frames2), (held3, x3, frames3)));

    [Fact]
    public void Ninety_percent_of_a_second_toggles_nothing()
    {
        var press = new LongPressToggle();
        var toggled = false;
        for (var i = 0; i < 9; i++) toggled |= press.Update(true, Vector3.Zero, 0.1f);
        Assert.False(toggled);
        Assert.False(press.Update(false, Vector3.Zero, 0.1f));
    }

    [Fact]
    public void The_editor_flips_on_the_long_press_of_the_frame_input()
    {
        using var rig = new EditorRig();
        var editor = rig.AddEditor();
        rig.Host.SetPointer(new Vector2(200f, 300f), held: true);
        for (var i = 0; i < 4; i++) rig.Host.Step(FRAME);
        Assert.True(editor.isShown);
        rig.Host.SetPointer(new Vector2(200f, 300f));
        rig.Host.Step(FRAME);
        rig.Host.SetPointer(new Vector2(200f, 300f), held: true);
        for (var i = 0; i < 4; i++) rig.Host.Step(FRAME);
        Assert.False(editor.isShown);
    }
}
