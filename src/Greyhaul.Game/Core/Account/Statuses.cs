namespace Greyhaul.Game.Core;

/// <summary>Selects a field of the profile record.</summary>
public enum TypeValues { LOGIN, ID, MONEY, EXP, MONEY_DONAT, GAMES, WINS, KILLS, KITSTART, LAST_UPDATE }

/// <summary>Selects a text or table of the inventory record.</summary>
public enum TypeValuesInventory { HEALTH, STORAGE, INVENTORY }

/// <summary>The state of the last change of a value or send of a record.</summary>
public enum StatusChandgeValue { SUCCESS, ERROR, WAITING }

/// <summary>The state of a login or registration.</summary>
public enum StatusAuthorization { SUCCESS, ERROR, WAITING }

/// <summary>
/// Why a registration or login failed: the server refused the login name, too many accounts came from here, too many
/// sign-ins were tried at this account or from here, or anything else.
/// </summary>
public enum TypeErrorRegister { USER_LOGIN_REGISTER, TOO_MANY_REGISTERS, TOO_MANY_ATTEMPTS, NULL }
