/*
 * Checks that the text form of GameSettings hides its secrets while equality still takes them into
 * account.
 */
using Game.Core;

namespace Game.Tests.Core;

public class GameSettingsTests
{
    [Fact]
    public void The_text_form_leaves_out_the_salt_the_pass_phrase_and_the_receipt_key()
    {
        var settings = new GameSettings
        {
            ContentHost = "content.example:8080",
            ChecksumSalt = "salt-not-for-logs-123",
            GatewayPassPhrase = "phrase-not-for-logs",
            StoreReceiptKey = "key-not-for-logs",
        };

        var text = settings.ToString();

        // An ordinary setting must still show; otherwise an empty text would pass the checks
        // below.
        Assert.Contains("content.example:8080", text);
        Assert.DoesNotContain("salt-not-for-logs-123", text);
        Assert.DoesNotContain("phrase-not-for-logs", text);
        Assert.DoesNotContain("key-not-for-logs", text);
    }

    [Fact]
    public void Hiding_the_secrets_from_the_text_form_keeps_value_equality()
    {
        Assert.Equal(new GameSettings(), new GameSettings());
        // The salt is missing from the text, yet a different salt must still make two settings
        // unequal.
        Assert.NotEqual(new GameSettings(), new GameSettings { ChecksumSalt = "another-salt-01234567" });
    }
}
