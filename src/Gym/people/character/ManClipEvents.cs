/*
 * Translates the event names authored in animation clips into calls on a character's listener or
 * its particle controller. ManAnimationController subscribes to its player and passes each fired
 * event to Dispatch with the current listener, which may be null. Dispatch keeps no state and
 * matches names exactly, including their case.
 */
namespace Tarvolin.People.Character;

/// <summary>
/// The names clip events call on a character: part of the authored clips' contract, so they never change.
/// </summary>
public static class ManClipEvents
{
    public const string ANIMATION_START = "AnimationStart";
    public const string ANIMATION_FINISH = "AnimationFinish";
    /// <summary>
    /// Also searched for before it fires: SecondsToPeak divides this event's time by the speed, so
    /// a peak at 0.6 s played at speed 2 is expected after 0.3 s.
    /// </summary>
    public const string TWIST_ANIMATION_PEAK = "TwistAnimationPeak";
    public const string START_PARTICLES = "StartParticles";
    public const string PLAY_PUNCH_SOUND = "PlayPunchSound";
    public const string PLAY_THUD_SOUND = "PlayThudSound";
    public const string PLAY_BREAK_WOOD_SOUND = "PlayBreakWoodSound";
    public const string PLAY_SQUEEZE_FRUIT_SOUND = "PlaySqueezeFruitSound";
    public const string PLAY_EFFORT_SOUND = "PlayEffortSound";
    public const string PLAY_LAUGH_SOUND = "PlayLaughSound";
    public const string PLAY_BREATH_SOUND = "PlayBreathSound";
    public const string PLAY_SHIVER_SOUND = "PlayShiverSound";
    public const string PLAY_WATER_DROP_SOUND = "PlayWaterDropSound";
    public const string PLAY_WATER_SPLASH_SOUND = "PlayWaterSplashSound";
    public const string PLAY_ICE_SLIDE_SOUND = "PlayIceSlideSound";
    public const string PLAY_ICE_LAND_SOUND = "PlayIceLandSound";

    /// <summary>Hands one clip event to the receiver (or the particles); false for a name outside the contract.</summary>
    public static bool Dispatch(string name, string parameter, ManAnimationEventsListener? receiver, Looks.PeopleParticleController? particles)
    {
        // The result says whether the name is known, not whether anything reacted: a punch with no
        // receiver still returns true.
        switch (name)
        {
            case ANIMATION_START: receiver?.OnAnimationStartEvent(); return true;
            // Known but not forwarded: the controller's timer already reports the end, and a call
            // here would report it a second time.
            case ANIMATION_FINISH: return true;
            case TWIST_ANIMATION_PEAK: receiver?.OnTwistAnimationPeakEvent(); return true;
            // Uses the event's parameter and bypasses the receiver, so particles play even when no
            // listener is set.
            case START_PARTICLES: particles?.PlayParticle(parameter); return true;
            case PLAY_PUNCH_SOUND: receiver?.OnPunch(); return true;
            case PLAY_THUD_SOUND: receiver?.OnThud(); return true;
            case PLAY_BREAK_WOOD_SOUND: receiver?.OnBreakWood(); return true;
            case PLAY_SQUEEZE_FRUIT_SOUND: receiver?.OnSqueezeFruit(); return true;
            case PLAY_EFFORT_SOUND: receiver?.OnEffort(); return true;
            case PLAY_LAUGH_SOUND: receiver?.OnLaugh(); return true;
            case PLAY_BREATH_SOUND: receiver?.OnBreath(); return true;
            case PLAY_SHIVER_SOUND: receiver?.OnShiver(); return true;
            case PLAY_WATER_DROP_SOUND: receiver?.OnWaterDrop(); return true;
            case PLAY_WATER_SPLASH_SOUND: receiver?.OnWaterSplash(); return true;
            case PLAY_ICE_SLIDE_SOUND: receiver?.OnIceSlide(); return true;
            case PLAY_ICE_LAND_SOUND: receiver?.OnIceLand(); return true;
            default: return false;
        }
    }
}
