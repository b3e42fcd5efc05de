namespace Tarvolin.Tutorial.Systems;

/// <summary>The guide's face beside a dialog line; each has its picture and its voice sound.</summary>
public enum DialogFace
{
    MouthClosed = 0,
    MouthOpened = 1,
    Smile = 2,
    Shy = 3,
    Angry = 4,
}
