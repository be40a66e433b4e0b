-- A shared script module, reached through require("Common.Greeting").
local Greeting = {}

function Greeting.Compose(source)
    return source .. " ran its Main"
end

return Greeting
