/*
 * Tells three kinds of device apart; the default value is Desktop.
 */
namespace Engine;

public enum RuntimePlatform
{
    Desktop,
    AndroidPhone,
    ApplePhone,
}
