namespace Tarvolin.Core.Util;

/// <summary>Looks up the translated text of a key in a sheet ("COMMON", "UI", ...).</summary>
public delegate string TextLocalizer(string key, string sheet);
