namespace Korva.Connect;

/// <summary>Signs in through the provider. A player who backs out gives <see cref="SignInError.Aborted"/>.</summary>
public interface IGoogleLogger
{
    void GoogleSignIn(SignInCallback callback);
}

/// <inheritdoc cref="IGoogleLogger"/>
public interface IFacebookLogger
{
    void FacebookSignIn(SignInCallback callback);
}

/// <inheritdoc cref="IGoogleLogger"/>
public interface IAppleLogger
{
    void AppleSignIn(SignInCallback callback);
}
