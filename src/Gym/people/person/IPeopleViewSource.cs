using Tarvolin.People.View;

namespace Tarvolin.People.Person;

/// <summary>The "people" pool of person views: a view by template name, and views handed back when their person leaves.</summary>
public interface IPeopleViewSource
{
    /// <summary>A view from the named template; null (after a log line) when the pool cannot give one.</summary>
    IPeopleView? Provide(string templateName);

    /// <summary>The view's object goes back to the pool.</summary>
    void Return(IPeopleView view);

    /// <summary>The view's object is destroyed (a class trainer's).</summary>
    void Destroy(IPeopleView view);
}
