/*
 * Keeps chat by channel: one handler checks and stores a message, the other reads back a channel's
 * messages as lines of text. Both are registered by name through AddTo, take the session first and
 * then the channel id, and share no state but the database.
 */
using GameServer.Protocol;
using Newtonsoft.Json.Linq;

namespace GameServer.Commands;

/// <summary>"/ChatService/AddMessage" and "/ChatService/GetHistory": channels of short texts, each signed by its sender's nick.</summary>
public static class ChatCommands
{
    public const string ADD_MESSAGE = "ChatService/AddMessage";
    public const string GET_HISTORY = "ChatService/GetHistory";

    public const int MAX_MESSAGE_LENGTH = 200;
    public const int HISTORY_LENGTH = 50;

    public static void AddTo(CommandRegistry registry)
    {
        registry.Add(ADD_MESSAGE, AddMessage);
        registry.Add(GET_HISTORY, GetHistory);
    }

    public static JObject AddMessage(CommandContext context)
    {
        if (context.SessionUser() is not { } idUser)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? channel = context.Text("channel");
        string? message = context.Text("message");
        // A text of exactly 200 characters passes and 201 is refused; one of only spaces is
        // refused too, but an accepted text is stored untrimmed.
        if (channel is null || !ProfileCommands.IsValidId(channel) || string.IsNullOrWhiteSpace(message) || message.Length > MAX_MESSAGE_LENGTH)
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        // Sender and time come from the session and the server's clock, not from the request.
        context.Database.AddChatMessage(channel, idUser, message, context.Clock.Timestamp);
        return Replies.Ok();
    }

    public static JObject GetHistory(CommandContext context)
    {
        if (context.SessionUser() is null)
            return Replies.Error(ServerErrorCodes.SESSION_NOT_FOUND);
        string? channel = context.Text("channel");
        if (channel is null || !ProfileCommands.IsValidId(channel))
            return Replies.Error(ServerErrorCodes.BAD_PARAMETERS);
        JObject reply = Replies.Ok();
        // Nick "Ann" with message "hi" becomes the single string "Ann: hi".
        reply["chat_history"] = new JArray(context.Database.ChatHistory(channel, HISTORY_LENGTH).Select(m => m.Nick + ": " + m.Message));
        return reply;
    }
}
