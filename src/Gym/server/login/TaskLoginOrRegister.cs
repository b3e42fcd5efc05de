using Platform.Injection;
using Tarvolin.Core.Tasking;

namespace Tarvolin.Server;

/// <summary>
/// The start-up step that registers (first start) or logs in, filling the user model, the server
/// clock and the static and dynamic game data. It completes once the image game variables are
/// loaded; on failure it publishes <see cref="LoginErrorEvent"/> and stays incomplete.
/// </summary>
public class TaskLoginOrRegister : Task
{
    private LoginFlow? _flow;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(LoginFlow flow) => _flow = flow;

    protected override void DoStart()
    {
        if (_flow is null)
        {
            Debug.LogError("#Server# The login step has no server connection bound.");
            return;
        }
        _flow.Start(Complete);
    }
}
