/*
 * Lists the ids of the user repositories, heroes and cards.
 */
namespace VelkasShared.Ids;

public static class UserRepositoryId
{
    public const string Heroes = "Heroes";
    public const string Cards = "Cards";
}
