namespace LittleBakery.Game.State;

/// <summary>
/// The save codec. Records marked for it pass through here on their way to and from the store;
/// both directions give back their text unchanged, so saves stay plain text the game can always read.
/// </summary>
public static class _Crypto
{
    public static string EncryptStringAES(string plainText, string sharedSecret) => plainText;

    public static string DecryptStringAES(string cipherText, string sharedSecret) => cipherText;
}
