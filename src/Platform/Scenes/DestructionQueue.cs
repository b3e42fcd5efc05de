namespace Platform.Scenes;

/// <summary>
/// Objects and components destroyed during a frame; they go at its end, so that everything that
/// runs in the frame still sees them. Destroying twice in a frame destroys once.
/// </summary>
internal sealed class DestructionQueue
{
    private const int MAX_ROUNDS = 16;
    private readonly List<object> _pending = new();

    public void Enqueue(SceneObject sceneObject)
    {
        if (sceneObject.DestroyPending || sceneObject.IsDestroyed) return;
        sceneObject.DestroyPending = true;
        _pending.Add(sceneObject);
    }

    public void Enqueue(Component component)
    {
        if (component.DestroyPending || component.IsDestroyed) return;
        component.DestroyPending = true;
        _pending.Add(component);
    }

    public void Flush()
    {
        // OnDestroy may destroy more; those go in the same flush, in a bounded number of rounds.
        for (var round = 0; round < MAX_ROUNDS && _pending.Count > 0; round++)
        {
            var batch = _pending.ToArray();
            _pending.Clear();
            foreach (var item in batch)
            {
                if (item is SceneObject o) o.DestroyNow();
                else if (item is Component c) c.SceneObject.DestroyComponentNow(c);
            }
        }
    }
}
