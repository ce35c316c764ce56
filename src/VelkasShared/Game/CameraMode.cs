/*
 * Tells two camera views apart; an unset value means ThirdPerson.
 */
namespace VelkasShared.Game;

public enum CameraMode : byte
{
    ThirdPerson,
    TopDown,
}
