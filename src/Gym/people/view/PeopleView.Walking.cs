using System.Numerics;
using Platform.Scenes;
using Tarvolin.People.Character;

namespace Tarvolin.People.View;

/// <summary>When a person walks at all, how it asks the way, and its props.</summary>
public sealed partial class PeopleView
{
    private Vector3 CharacterPosition => _man?.Transform.Position ?? Transform.Position;

    /// <summary>Whether the character stands within 0.1 units of the point on the ground plane (height ignored).</summary>
    public bool IsTooCloseToPosition(Vector3 position)
    {
        var c = CharacterPosition;
        var dx = c.X - position.X;
        var dz = c.Z - position.Z;
        return dx * dx + dz * dz < DISTANCE_TO_DIFFERENTIATE;
    }

    /// <summary>Walks the points, first finding the way to the first one unless the character stands there.</summary>
    public void MoveThroughPath(List<Vector3> path, Action? onFinished)
    {
        if (_man is null || _model is null) return;
        if (!_man.HasFinishedPath) _man.StopWalking();
        if (IsTooCloseToPosition(_model.targetPosition))
        {
            Debug.Log("#PATH# Too close to target position.");
            ArriveAtOnce(onFinished);
            return;
        }
        OnWalkTaskStarted();
        TargetReached = false;
        if (path.Count > 0 && !IsTooCloseToPosition(path[0]))
        {
            AskTheWay(path[0], path, onFinished);
            return;
        }
        if (!_model.walkingOut) OnPathCalculationCompleted(path, onFinished);
    }

    /// <summary>Walks to the model's target by path finding; a person already there is answered at once.</summary>
    public void MoveToTargetPosition(Action? onFinished)
    {
        if (_man is null || _model is null) return;
        if (!_man.HasFinishedPath) _man.StopWalking();
        if (IsTooCloseToPosition(_model.targetPosition))
        {
            ArriveAtOnce(onFinished);
            return;
        }
        OnWalkTaskStarted();
        TargetReached = false;
        AskTheWay(_model.targetPosition, null, onFinished);
    }

    /// <summary>Walks the found points; on arrival the target is reached and <paramref name="onFinished"/> runs.</summary>
    public void OnPathCalculationCompleted(List<Vector3> path, Action? onFinished)
    {
        if (_man is null || _model is null) return;
        TargetReached = false;
        if (IsTooCloseToPosition(_model.targetPosition))
        {
            TargetReached = true;
            _man.StopWalking();
            return;
        }
        // The character keeps one arrival callback, so one kept handler and the latest caller's callback stand for it.
        _onArrival = onFinished;
        _man.MoveThrough(path, _arrivedHandler ??= OnArrived);
    }

    /// <summary>
    /// Asks the way to <paramref name="target"/>; the answer is walked with <paramref name="then"/>'s points appended.
    /// The character has one request at a time (a new one cancels the last), so the request's state is kept here
    /// and the answer comes to one kept handler: asking allocates nothing.
    /// </summary>
    private void AskTheWay(Vector3 target, List<Vector3>? then, Action? onFinished)
    {
        _requestTail.Clear();
        if (then is not null) _requestTail.AddRange(then);
        _requestFinished = onFinished;
        _man!.CalculatePath(CharacterPosition, target, _wayFoundHandler ??= OnWayFound);
    }

    // A copy made from a template gets its own request state and handlers bound to itself.
    protected override void OnCloned(Component original)
    {
        _requestTail = new List<Vector3>();
        _requestFinished = null;
        _onArrival = null;
        _wayFoundHandler = null;
        _arrivedHandler = null;
    }

    private void OnWayFound(List<Vector3> found)
    {
        found.AddRange(_requestTail);
        var onFinished = _requestFinished;
        _requestFinished = null;
        if (!_model!.walkingOut) OnPathCalculationCompleted(found, onFinished);
    }

    private void OnArrived(Man _)
    {
        TargetReached = true;
        var onArrival = _onArrival;
        _onArrival = null;
        onArrival?.Invoke();
    }

    public void OnWalkTaskStarted()
    {
        if (_man is not null) _man.MovementSpeed = _movementSpeed;
    }

    public void ChangeSpeed(float speed) => _movementSpeed = speed;

    public void ChangeToEliteRoomGraph() => _man?.SetGraphIndex(1);

    public void ChangeToGymGraph() => _man?.SetGraphIndex(0);

    public void TeleportToPosition(Vector3 position)
    {
        _man?.StopWalking();
        if (_man is not null) _man.Transform.Position = position;
        TargetReached = true;
    }

    public void Rotate(Quaternion rotation)
    {
        if (_man is not null) _man.Transform.Rotation = rotation;
    }

    public void ResetWalking(bool removeCallback)
    {
        if (_man is null) return;
        if (removeCallback) _man.ResetPathFinishedCallback();
        _man.StopWalking();
    }

    public void EquipPlaceholders(Dictionary<string, Transform> placeholdersToUse)
    {
        foreach (var (key, prop) in placeholdersToUse)
        {
            if (!_placeholders.TryGetValue(key, out var point))
            {
                Debug.LogWarning("Character doesn't have a placeholder named " + key);
                continue;
            }
            prop.SetParent(point, true);
            prop.Position = point.Position;
            prop.Rotation = point.Rotation;
        }
    }

    public void UnequipPlaceholders(Dictionary<string, Transform> parentPlaceholdersToReturn)
    {
        foreach (var (key, parent) in parentPlaceholdersToReturn)
        {
            if (!_placeholders.TryGetValue(key, out var point))
            {
                Debug.LogWarning("Character doesn't have a placeholder named " + key);
                continue;
            }
            if (point.ChildCount == 0) continue;
            var prop = point.GetChild(0);
            prop.SetParent(parent, true);
            prop.Position = parent.Position;
            prop.Rotation = parent.Rotation;
            prop.LocalScale = Vector3.One;
        }
    }

    private void ArriveAtOnce(Action? onFinished)
    {
        TargetReached = true;
        _man!.StopWalking();
        onFinished?.Invoke();
    }
}
