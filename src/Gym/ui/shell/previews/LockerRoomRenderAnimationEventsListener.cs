using Tarvolin.People.Character;

namespace Tarvolin.UI.Shell.Previews;

/// <summary>The locker preview character's clip events: the twist peak changes its clothes, the clip's end lets it stand.</summary>
public sealed class LockerRoomRenderAnimationEventsListener : ManAnimationEventsListener
{
    private readonly LockerRoomRender _render;

    public LockerRoomRenderAnimationEventsListener(LockerRoomRender render) => _render = render;

    public override void OnAnimationFinishEvent() => _render.FinishChangeClothes();

    public override void OnTwistAnimationPeakEvent() => _render.ChangeClothes();
}
