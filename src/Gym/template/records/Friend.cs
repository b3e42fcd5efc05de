namespace Tarvolin.Template;

/// <summary>One friend as the server sends it; every field is read from JSON under its own name.</summary>
public class Friend
{
    public string Nick = "";
    public string Avatar = "";
    public int Level;
    public int LastConnection;
    public bool todayGifted;
}
