using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>Turns its target about its own vertical axis by minus the drag's horizontal movement, a degree a pixel.</summary>
public sealed class RotateTargetByTouch : UiComponent, IDragHandler
{
    public Transform? target;

    public void OnDrag(PointerEventData eventData)
    {
        if (target is null) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -eventData.Delta.X * MathF.PI / 180f);
        target.LocalRotation = target.LocalRotation * turn;
    }
}
