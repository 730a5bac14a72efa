/*
 * Lists account kinds, saved by number and passed to sign-in by name.
 */
namespace Spider.Services.Login;

public enum LoginType
{
    None = 0,
    Facebook = 1,
    Apple = 2,
    Google = 3,
}
