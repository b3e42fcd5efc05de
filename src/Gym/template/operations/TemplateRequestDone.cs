namespace Tarvolin.Template;

/// <summary>How a template request ended: whether the server accepted it, and the reply's error code.</summary>
public delegate void TemplateRequestDone(bool succeeded, int errorCode);
