# What .ci/smoke can do to the game in $game, whose pictures and logs go to $dir. A launch sets $pid, $window and $log.

# Job control, because a shell without it starts background jobs deaf to SIGINT.
set -m
trap 'kill $(jobs -p) 2>/dev/null || true' EXIT

fail() {
    echo "Smoke test failed: $1" >&2
    [[ -z ${log:-} ]] || tail -n 40 "$log" >&2
    exit 1
}

# await WHAT COMMAND...: tries the command until it succeeds, for up to a minute.
await() {
    local deadline=$((SECONDS + 60))
    until "${@:2}" >/dev/null 2>&1; do
        ((SECONDS < deadline)) || fail "waited in vain for $1"
        sleep 0.1
    done
}

# has_logged TIMES TEXT
has_logged() { (($(grep -c "$2" "$log") >= $1)); }

await_scene() {
    await "the scene $1" grep -q "Scene $1 loaded" "$log"
    grep -o "Scene $1 loaded.*" "$log"
}

# launch NAME [OPTION...]
launch() {
    log=$dir/$1.log
    # A run started in the background of a script inherits an ignored interrupt, which the game would keep ignoring.
    env --default-signal=INT "$game" --data-dir "$dir/data" --log-level info "${@:2}" 2>"$log" &
    pid=$!
    await "the window" xdotool search --onlyvisible --name '^Quarn Foundry$'
    window=$(xdotool search --onlyvisible --name '^Quarn Foundry$')
    xdotool windowactivate --sync "$window"
}

has_ended() { ! kill -0 "$pid"; }

await_exit() {
    await "the game to end" has_ended
    wait "$pid" || fail "the game ended with $?"
    ! grep -E '\[Exception\]|^ +at ' "$log" || fail "an exception was logged"
}

# refused TEXT COMMAND...: the command must fail, with one line that has the text in it.
refused() {
    local said
    ! said=$("${@:2}" 2>&1) || fail "started, although: $1"
    [[ $said == *"$1"* && $said != *$'\n'* ]] || fail "expected one line with '$1', got: $said"
}

# refused_in_a_box TEXT COMMAND...: as refused, and the command must also say it in a message box, which is then closed.
refused_in_a_box() {
    local said=$dir/refused.txt box
    "${@:2}" >"$said" 2>&1 &
    local refusing=$!
    await "a message box" xwininfo -name "Quarn Foundry cannot start"
    box=$(xwininfo -name "Quarn Foundry cannot start" | awk '/Window id:/ { print $4 }')
    sleep 0.5
    import -window "$box" "$dir/refused.png"
    xdotool windowactivate --sync "$box" key Return
    ! wait "$refusing" || fail "started, although: $1"
    [[ $(<"$said") == *"$1"* && $(wc -l <"$said") == 1 ]] || fail "expected one line with '$1', got: $(<"$said")"
}

is_drawn() { import -window "$window" "$1" && (($(identify -format %k "$1") > 16)); }

# shoot NAME: saves DIR/NAME.png once things have come to rest. A blank window fails.
shoot() {
    sleep 0.7
    await "a picture in the window ($1)" is_drawn "$dir/$1.png"
}

# expect_change NAME NAME: the two screenshots must differ in more than a ticking figure.
expect_change() {
    local share
    share=$(convert "$dir/$1.png" "$dir/$2.png" -alpha off -compose difference -composite -threshold 2% -format '%[fx:int(100*mean)]' info:)
    ((share >= 2)) || fail "$2.png looks like $1.png"
}

# click X Y, in the window's pixels from its top-left corner.
click() { xdotool mousemove --window "$window" "$1" "$2" sleep 0.1 mousedown 1 sleep 0.1 mouseup 1; }

# click_accent_button NAME: clicks the largest patch of the accent colour in that screenshot, which is the button to press next.
click_accent_button() {
    local x y
    read -r x y < <(
        convert "$dir/$1.png" -alpha off -fill black -fuzz 12% +opaque '#FFA23A' -fuzz 0 -fill white +opaque black \
            -define connected-components:verbose=true -connected-components 8 null: |
            awk '$NF ~ /255/ { split($3, centre, ","); printf "%d %d\n", centre[1], centre[2]; exit }'
    ) || fail "there is no button in $1.png"
    click "$x" "$y"
}

saved_power() { grep -ohP '"reference":"power",[^}]*?"quantity":\K\d+' "$dir"/data/private/*_Inventory.json || echo 0; }

# expect_saved_power LEAST
expect_saved_power() {
    local power
    power=$(saved_power)
    echo "The save holds $power power"
    ((power >= $1)) || fail "the save holds $power power, and should hold at least $1"
}

# expect_sound FILE: what SDL's disk driver recorded must be audible, and must not clip.
expect_sound() {
    local peak
    peak=$(sox -t raw -e signed -b 16 -c 2 -r 44100 "$1" -n stat 2>&1 | awk '/Maximum amplitude/ { print $3 }')
    echo "Sound peaked at $peak"
    awk -v peak="$peak" 'BEGIN { exit !(peak > 0.01 && peak < 0.99) }' || fail "the sound peaked at '$peak'"
    rm "$1"
}

openbox --sm-disable >/dev/null 2>&1 &
await "the window manager" xdotool get_num_desktops
