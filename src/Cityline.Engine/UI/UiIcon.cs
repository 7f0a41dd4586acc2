namespace Cityline.Engine.UI;

/// <summary>Vector icons the backend draws from shapes, so images need no files.</summary>
public enum UiIcon
{
    None,
    Play,
    Pause,
    Back,
    Gear,
    Coin,
    Lock,
    Music,
    Sun,
    Moon,
    ArrowLeft,
    ArrowRight,
    Check,
    Close,
    ChevronDown,
    Star,
    Home,
    Bomb,
}
