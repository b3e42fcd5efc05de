namespace Tarvolin.Server;

/// <summary>Makes new, fully injected calls of one class.</summary>
public interface ICallCreator
{
    CallBase CreateCall();
}
