/*
 * Checks tab controllers, page dots, a fill bar and check marks by building each from plain
 * elements on a canvas and running its tweens. A test creates the elements, hands them to the
 * control with the fixture's tween runner where the control animates, acts through a button press
 * or a method, and lets time pass with Run before reading offsets, scales or flags. Expected
 * positions are worked out from the sizes given in the same test.
 */
using System.Numerics;
using Platform.UI;
using Tarvolin.UI.Framework.Controls;

namespace Gym.Tests.UI.Framework;

public sealed class ControlsTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Canvas _canvas = new("Canvas");

    public ControlsTests() => _ui.Host.Ui.AddCanvas(_canvas);

    public void Dispose() => _ui.Dispose();

    private Button Tab(UiElement parent, string name, float x)
    {
        // Anchored to the parent's centre, so x is an offset from the middle: -200 lies left of
        // it. The built button has a "Label" child, which the tests look up for the controllers.
        var button = UiBuilder.Button(parent, name, name, new Vector2(0.5f, 0.5f), new Vector2(150f, 100f), Platform.Graphics.Color.Gray, new Vector2(x, 0f));
        return button;
    }

    [Fact]
    public void Two_quick_clicks_on_the_right_tab_start_one_animation_and_one_callback()
    {
        var control = _canvas.AddChild(new UiElement("Tabs")).Place(new Vector2(0.5f, 0.5f), new Vector2(800f, 120f));
        // Stretched over the control, so its offsets below are measured from the control's left
        // and right edges.
        var bubble = control.AddChild(new UiElement("Bubble")).Stretch();
        var left = Tab(control, "Left", -200f);
        var right = Tab(control, "Right", 200f);
        var tabs = new TabController(_ui.Host.Tweens, left, right, left.Element.Find("Label")!.GetComponent<Label>()!, right.Element.Find("Label")!.GetComponent<Label>()!, bubble);
        var rights = 0;
        // A null callback is accepted for the left tab, so only selections of the right one are
        // counted.
        tabs.Init(null, () => rights++);
        tabs.SelectTabInstantly(0);

        right.Press();
        // No frame has run since the first press, so the animation is still under way and this
        // press must be ignored.
        right.Press();
        _ui.Run(0.5f);

        Assert.Equal(1, rights);
        Assert.False(tabs.IsLeftSelected || tabs.IsAnimating);
        // The control is 800 wide, so half of it is 400. With a margin of 10 the bubble's right
        // edge is at 790 and its left edge at 390, which is an offset of 390 on one side and -10
        // on the other.
        Assert.Equal(800f - 10f - 400f, bubble.OffsetMin.X, 2);
        Assert.Equal(-10f, bubble.OffsetMax.X, 2);
    }

    /// <summary>
    /// Both rows start from tab 1: tab 3 lies to its right, so the right edge leads, and tab 0 to
    /// its left, so the left edge leads.
    /// </summary>
    [Theory]
    [InlineData(3, "right")]
    [InlineData(0, "left")]
    public void Moving_the_bubble_to_a_tab_moves_the_edge_on_its_side_first(int target, string edge)
    {
        var control = _canvas.AddChild(new UiElement("Tabs")).Place(new Vector2(0.5f, 0.5f), new Vector2(800f, 120f));
        var bubble = control.AddChild(new UiElement("Bubble")).Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 100f));
        // Centres fall at -300, -100, 100 and 300.
        var buttons = Enumerable.Range(0, 4).Select(i => Tab(control, "Tab" + i, -300f + 200f * i)).ToList();
        var labels = buttons.Select(b => b.Element.Find("Label")!.GetComponent<Label>()!).ToList();
        var tabs = new TabNonBinaryController(_ui.Host.Tweens, buttons, labels, bubble, 150f);
        var called = new List<int>();
        tabs.Init(Enumerable.Range(0, 4).Select(i => (Action?)(() => called.Add(i))).ToList());
        tabs.SelectTabInstantly(1);

        buttons[target].Press();
        _ui.Run(0.5f);

        Assert.Equal(edge, tabs.LastLeadingEdge);
        Assert.Equal(new[] { target }, called);
        Assert.Equal(target, tabs.TabSelected);
        Assert.True(labels[target].Bold);
        // The bubble is 150 wide, so its left edge is 75 left of the tab's centre: 300 - 75 = 225
        // for tab 3 and -300 - 75 = -375 for tab 0.
        Assert.Equal(-300f + 200f * target - 75f, bubble.OffsetMin.X, 2);
    }

    [Fact]
    public void Page_dots_grow_by_copies_of_the_first_and_stop_at_the_last_page()
    {
        var row = _canvas.AddChild(new UiElement("Dots"));
        // Serves twice: it builds the three dots that exist at the start, and the widget calls it
        // for the ones it adds.
        PaginationNodeWidget Dot(UiElement parent)
        {
            var element = parent.AddChild(new UiElement("Dot"));
            var node = element.AddComponent(new PaginationNodeWidget());
            node.activeIndicator = element.AddChild(new UiElement("Indicator"));
            return node;
        }
        for (var i = 0; i < 3; i++) Dot(row);
        var pages = new PaginationWidget(_ui.Host.Tweens, row, Dot);
        pages.Initialize();

        // Three dots exist, so two are added. None becomes active through resizing alone.
        pages.Resize(5);
        Assert.Equal(5, pages.NodeCount);
        Assert.All(pages.Nodes, n => Assert.False(n.IsActive));

        pages.ChangeActiveNode(4, 0.2f);
        _ui.Run(0.3f);
        Assert.False(pages.CanGoRight);
        Assert.True(pages.CanGoLeft);
        Assert.Equal(0f, pages.Nodes[4].activeIndicator!.LocalScale.X, 3);

        // With five nodes the last index is 4, so a request for 9 leaves the index there instead
        // of running past the list.
        pages.ChangeActiveNode(9, 0.2f);
        Assert.Equal(4, pages.CurrentActiveIndex);
    }

    /// <summary>
    /// The width runs from 50 to the container's 500: 50 + 0.5 * 450 = 275. A value of 0.501 would
    /// come to 275.45, yet 275 is expected, so the bar moves in coarser steps than the raw value.
    /// The indicator is hidden at both ends, 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, false)]
    [InlineData(0.5f, 275f, true)]
    [InlineData(0.501f, 275f, true)]
    [InlineData(1f, 500f, false)]
    public void A_fill_bar_spans_from_its_minimum_to_the_container_and_shows_the_indicator_while_partly_filled(float value, float width, bool indicator)
    {
        var container = _canvas.AddChild(new UiElement("Bar")).Place(new Vector2(0.5f, 0.5f), new Vector2(500f, 40f));
        var fill = container.AddChild(new UiElement("Fill"));
        var marker = container.AddChild(new UiElement("Marker"));
        var bar = new ProgressBarWidget(_ui.Host.Tweens, container, fill) { progressIndicator = marker };

        bar.UpdateProgress(value);
        Assert.Equal(width, fill.SizeDelta.X, 2);
        Assert.Equal(indicator, marker.ActiveSelf);

        // The animated path must end in the same state as the instant one: minimum width and no
        // indicator.
        bar.UpdateProgress(0f, duration: 0.2f);
        _ui.Run(0.3f);
        Assert.Equal(50f, fill.SizeDelta.X, 2);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void Check_marks_tick_the_first_ones_and_ignore_an_index_outside_the_group()
    {
        var pool = new TickWidgetPool(new TickWidgetFactory(Tarvolin.UI.Framework.Theme.UiTheme.Default), 2);
        var row = _canvas.AddChild(new UiElement("Ticks"));
        var group = new TickGroupWidget(pool, row, Platform.Graphics.Color.Green, Platform.Graphics.Color.Gray);
        group.Init(4);
        // A second Init on the same group adds nothing; the row keeps its 4 marks.
        group.Init(9);

        group.SetTicks(2);
        // Valid indexes are 0 to 3, so this call must neither throw nor change a mark.
        group.Check(7);

        Assert.Equal(4, row.Children.Count);
        Assert.Equal(new[] { true, true, false, false }, group.Ticks.Select(t => t.IsChecked));
    }
}
