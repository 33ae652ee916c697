using PotatoFront.Backend.Client;
using PotatoFront.Feedback;
using PotatoFront.Online;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Online;

/// <summary>The Cloud Account Menu over a <see cref="FakeBackend"/>, booted like the game, with the player's hands.</summary>
public sealed class CloudFixture : IDisposable
{
    public const string Mail = "ada@example.org";
    public const string Password = "potato-secret-77";

    public CloudFixture(Action<TestHost>? beforeBoot = null)
    {
        Host = new TestHost(game: true);
        Host.Engine.Services.Register<IBackendClient>(Client = new BackendClient(Fake, Host.Engine.Dispatcher.Post));
        beforeBoot?.Invoke(Host);
        Host.Boot(CloudAccountScene.Name);
        Host.Step();
    }

    public TestHost Host { get; }
    public FakeBackend Fake { get; } = new();
    public BackendClient Client { get; }
    public CloudAccountManager Manager => EngineObject.FindObjectOfType<CloudAccountManager>()!;

    public bool OnCloudPage => Manager.cloudPage!.activeSelf && !Manager.accountPage!.activeSelf;
    public bool NamePromptOpen => Manager.nameInputObject!.activeSelf;
    public string ToastText => Toast.Instance!.toastText!.text;
    public Color ToastBackdrop => Toast.Instance!.toastColorImage!.color;
    public Color ColourOf(ToastColor c) => Toast.Instance!.co[(int)c];

    /// <summary>Types into the account page and presses one of its buttons, then lets the answer arrive.</summary>
    public void Press(string buttonName, string? mail = Mail, string? password = Password)
    {
        if (mail is not null) Manager.emailField!.text = mail;
        if (password is not null) Manager.passwordField!.text = password;
        Host.Click(GameObject.Find(buttonName)!.transform);
        Host.Step(2);
    }

    public void LogIn() => Press("Login Button");

    public void Dispose() => Host.Dispose();
}
