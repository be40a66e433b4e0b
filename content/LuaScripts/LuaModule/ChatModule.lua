-- The sample chat module (module 5024). It keeps the latest chat lines the server sends and shows them in the HUD's
-- chat strip, the newest at the bottom: each line through the strip renderer, with the row's link opener filled from
-- the line's extra data, so a tap on a link opens what the line shows. The full chat window is not part of the sample.
local M = {}

local HudStrip = 1
local ChatModuleId = 5024

-- The module object owns the network handler: its identity stays the same from creation to release.
local owner = nil

-- The notices kept for the strip, oldest first.
M.Lines = {}
-- Whether a tap beside the strip's links asked for the chat window.
M.ChatWindowShown = false

local function Draw()
    local strip = ChatHudStrip.Shown
    if strip == nil then
        return
    end
    local rows = strip.RowCount
    local first = #M.Lines - rows
    for row = 0, rows - 1 do
        local notice = M.Lines[first + row + 1]
        if notice == nil then
            strip:SetLine(row, "")
        else
            local opener = strip:SetLine(row, ExtraData.SrvToClientHud(notice))
            opener:SetSource(HudStrip)
            opener:SetLinks(notice)
        end
    end
end

-- Only the lines a strip can show are kept.
local function OnNotice(message)
    M.Lines[#M.Lines + 1] = message.data
    local strip = ChatHudStrip.Shown
    local keep = strip ~= nil and strip.RowCount or 3
    while #M.Lines > keep do
        table.remove(M.Lines, 1)
    end
    Draw()
end

function M.OnModuleCreate(self, args)
    owner = ModuleManager.Instance:GetModule(ChatModuleId)
    NetworkManager.Instance:OnMessageEnum(MsgIDEnum.ChatMsgNoticeID, OnNotice, owner, false)
end

function M.OnModuleRelease(self)
    if owner ~= nil then
        NetworkManager.Instance:OffTargetMessage(owner)
        owner = nil
    end
end

function M.OnModuleMessage(self, msg, args)
    if msg == "OnClearAllChatItem" then
        -- The HUD page has opened: its strip starts empty and shows the kept lines.
        if ChatHudStrip.Shown ~= nil then
            ChatHudStrip.Shown:Clear()
        end
        Draw()
    elseif msg == "OnOpenChatWindowShow" then
        M.ChatWindowShown = args[0]
    end
end

return M
